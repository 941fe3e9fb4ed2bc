/*
 * Runs the arena window and the chain of screens behind it, where the party picker leads to the
 * battle and the battle to the outcome. Show and the Refresh button both go through Init, whose
 * reply code picks the opponents, a promotion or the off-season notice. The window itself opens
 * late, from GetReward or HideContent, once there is something to show. The opponents and the
 * status share one area, and ShowSeasonWidgets keeps just one of them visible.
 */
using System.Globalization;

namespace Thornkeep.Game;

/// <summary>The arena: the player's level, the opponents to challenge and the day's prizes. Every opening asks the server again.</summary>
public sealed class PVPPanel : UIScale
{
    private const int Rows = 10;
    private const int ResetHour = 4;
    private const float ReportDelay = 1;
    private const float CelebrationSeconds = 3;

    // The server's names for the bands of places, which are also keys of the text table.
    private static readonly string[] Bands = ["第1—3名", "第4—7名", "第8—10名"];

    private readonly ArenaBadge mylevelImg = new(210), beforeImg = new(120) { Alpha = 0.55f }, afterImg = new(120) { Alpha = 0.55f };
    private readonly Label mylevel = Label.Literal("", TextStyle.Heading).Named("Level");
    private readonly Label myname = new() { HasMarkup = false };
    private readonly Label zhanli = Label.Literal("", TextStyle.Number);
    private readonly Label time = new Label(style: TextStyle.Heading).Named("Status");
    private readonly Amount daojishi = new Amount(Icons.Clock, style: TextStyle.SmallNumber).Named("Countdown");
    /// <summary>
    /// One label per band in the same order, so an index into Bands is also an index here.
    /// </summary>
    private readonly Label[] rewardText = [.. Bands.Select(_ => Label.Literal("", TextStyle.Small))];
    private readonly Slot[] animal = [.. Enumerable.Range(0, PVPPermanentAnimalUI.PartySize).Select(_ => new Slot(null, 104))];
    private readonly PVPSlot[] pVPSlots;
    private readonly Widget content, status;
    private readonly PVPPermanentAnimalUI partyScreen;
    private readonly PVPBattle battle;
    private readonly PVPResultUI outcome;
    private readonly PVPTips ladder = new();
    private readonly PVPResult defenceReport = new();

    public PVPPanel()
    {
        // The order matters: each screen is handed to the constructor of the next, and the slots
        // need the party picker.
        outcome = new PVPResultUI(this);
        battle = new PVPBattle(outcome);
        partyScreen = new PVPPermanentAnimalUI(this, battle);
        pVPSlots = [.. Enumerable.Range(0, Rows).Select(_ => new PVPSlot(partyScreen))];
        content = new Column(14)
        {
            new Row(10) { Bands.Select((band, index) => PrizeCard(band, rewardText[index])) },
            new ScrollView { pVPSlots }.Named("Opponents"),
        }.Anchored(Anchor.Fill);
        status = new Column(30)
        {
            new Image("arena-ring") { new Portrait("druid", 400).Anchored(Anchor.Center, 0, -70) }.Sized(836, 620),
            time,
            new Button("Refresh", Init) { Icon = Icons.Refresh }.Sized(420),
        };
        Content = new Window("Arena", Hide)
        {
            new Row
            {
                Button.WithIcon(Icons.Ranking, ladder.Show, size: 100).Named("Ladder"),
                new Row { beforeImg, mylevelImg, afterImg }.Growing(),
                Button.WithIcon(Icons.Defence, ZhanBao, size: 100).Named("Report"),
            },
            new Column(2) { mylevel, new Row { myname, new Spacer(), zhanli } },
            new Row(8) { animal, new Spacer(), daojishi },
            new Widget { content, status }.Sized(height: 960),
        };
    }

    private static int Level => Server.PVP.level;

    public override void Show() => Init();

    /// <summary>Asks the server for the arena; the panel opens, or is refilled, when it answers.</summary>
    public void Init() => Server.PVP_jingjichang(code =>
    {
        // On failure the panel stays as it was, open or closed. The reply may also arrive after
        // the panel has been destroyed, when its widgets must be left alone.
        if (code == ReplyCode.Failure || IsDestroyed) return;

        ShowPlayer();
        if (code == ReplyCode.Success) ShowSeason();
        else if (code == ReplyCode.ArenaMatching) ShowPromotion();
        else HideContent("Off season");
    });

    public void ChangeAnimal()
    {
        // Zip stops at the shorter list, so with three ids in the profile only the first three
        // slots are set.
        foreach (var (image, id) in animal.Zip(Profile.PVPPetList)) image.Icon.Sprite = PartyPickerUI.ThumbnailOf(id);
    }

    public void GetReward() => Server.PVP_Reward(code =>
    {
        // Any other code ends here, so this reply neither opens the panel nor starts the
        // countdown.
        if (code != ReplyCode.Success || IsDestroyed) return;

        ShowReward();
        base.Show();
        // Every refresh in season comes through here, and without the stop each would leave one
        // more countdown running.
        StopRoutine(nameof(CountDown));
        StartRoutine(CountDown());
    });

    /// <summary>Shows the defence report.</summary>
    public void ZhanBao() => defenceReport.Show();

    /// <summary>Celebrates the badge of a level; a level off the ladder has no badge to celebrate.</summary>
    public void ChangeSkin(int num) => (mylevelImg.Level, mylevelImg.IsCelebrating) = (num, num is >= 1 and <= ArenaBadge.TopLevel);

    public void HideSpine() => mylevelImg.IsCelebrating = false;

    public void ChangeSpr(int level) => mylevelImg.Level = level;

    /// <summary>Flanks the badge with those of the levels below and above.</summary>
    public void ChangeBefore(int num) => (beforeImg.Level, afterImg.Level) = (num - 1, num + 1);

    /// <summary>Opens the panel with a status in place of the opponents.</summary>
    public void HideContent(string text)
    {
        time.Key = text;
        ShowSeasonWidgets(false);
        base.Show();
    }

    /// <summary>
    /// Formats 3725 seconds as 01:02:05; from 24 hours on, a day count and a dot come first.
    /// </summary>
    public void SetOnlyNowTime(int seconds) => daojishi.Text = TimeSpan.FromSeconds(seconds).ToString("c", CultureInfo.InvariantCulture);

    public void ShowReward()
    {
        // Only the prizes of the player's own level count. A type missing from Bands gives index
        // -1, for which ElementAtOrDefault returns null, and the reward is skipped.
        foreach (var reward in Server.pVPRewards.Where(reward => reward.level == Level))
            rewardText.ElementAtOrDefault(Array.IndexOf(Bands, reward.type))
                ?.SetKey("{0}{1}", new Phrase("Level reward:"), reward.number);
    }

    public void ShowPvpSlots()
    {
        foreach (var (index, slot) in pVPSlots.Index())
        {
            // Gives null past the end of the list, which hides the spare rows; with four
            // opponents, rows five to ten disappear. Anyone beyond the tenth is not listed.
            var opponent = Server.PVP.playerInformation.ElementAtOrDefault(index);
            slot.SetActive(opponent is not null);
            if (opponent is not null) slot.Init(opponent.user_id, opponent.user_name, opponent.win_num, opponent.sort, opponent.win);
        }
    }

    protected override void OnMount()
    {
        base.OnMount();
        // The five screens go to the host rather than into this panel's Content, so they are not
        // laid out inside its window.
        Host.Add(new View[] { ladder, defenceReport, partyScreen, battle, outcome });
    }

    private static Panel PrizeCard(string band, Label prize) =>
        new Panel { new Label(band, TextStyle.Small), new Row(4) { prize, new Image(Icons.Diamond, 38) } }
            .Spaced(0).Padded(12, 12).Growing();

    /// <summary>
    /// Runs for every reply but a failure, before the branches, and so puts back the real level and
    /// stops the rays if a promotion was on show.
    /// </summary>
    private void ShowPlayer()
    {
        mylevel.SetKey("{0}{1}", new Phrase("Rank"), $":{Level}");
        myname.Text = Server.user_name;
        zhanli.SetKey("{0}: {1}", new Phrase("combat effectiveness"), $"<color=#E8920B>{Profile.MyZhanli.ToString("N0", CultureInfo.InvariantCulture)}</color>");
        ChangeAnimal();
        ChangeSpr(Level);
        ChangeBefore(Level);
        HideSpine();
    }

    private void ShowSeason()
    {
        if (Server.PVP.defense > 0) MyHelper.Instance.WaitUnTimeScaleCallEvent(ReportDelay, ZhanBao);
        ShowSeasonWidgets(true);
        ShowPvpSlots();
        // Comes last because its reply opens the panel, and the opponents should be in place by
        // then.
        GetReward();
    }

    private void ShowPromotion()
    {
        // At level 9 the badge of 10 bursts in between those of 9 and 11, and 11 has no picture.
        // At level 10 there is nothing higher to celebrate, so only the status below appears.
        if (Level < ArenaBadge.TopLevel)
        {
            ChangeSkin(Level + 1);
            ChangeBefore(Level + 1);
            MyHelper.Instance.WaitUnTimeScaleCallEvent(CelebrationSeconds, HideSpine);
        }

        HideContent("Matching...");
    }

    private void ShowSeasonWidgets(bool isSeason)
    {
        content.SetActive(isSeason);
        daojishi.SetActive(isSeason);
        status.SetActive(!isSeason);
    }

    // Set before the first wait, so that the panel never opens on an empty countdown.
    private IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            // Aims at 04:00 on the day after the current date: at 22:00 that leaves six hours, or
            // 21600 seconds. Working it out afresh each second keeps delays between ticks from
            // adding up.
            var nextday = Clock.Now.Date.AddDays(1).AddHours(ResetHour);
            SetOnlyNowTime((int)(nextday - Clock.Now).TotalSeconds);
            yield return Wait.RealSeconds(1);
        }
    }
}

/// <summary>The arena's notice mark. Nothing in the arena calls for one.</summary>
public sealed class PVPNoticeUI : Component
{
    public bool IsNotice() => false;

    /// <summary>
    /// Switches off the whole owner, and with it whatever else it carries.
    /// </summary>
    protected override void Start() => Owner.SetActive(IsNotice());
}
