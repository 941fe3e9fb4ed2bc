/*
 * Draws one arena row and opens the party screen for a challenge. Init must run before the button
 * is of use, since it stores the opponent's id that ChallengeBtn later passes on. The win state
 * and the account id decide which of the widgets at the row's end are visible, and Init sets each
 * of them both ways, so a row can be filled again.
 */
namespace Thornkeep.Game;

/// <summary>One row of the arena: an opponent to challenge, one already beaten, or the player.</summary>
public sealed class PVPSlot : Card
{
    private const int Beaten = 1;
    private const int Own = 3;

    private readonly PVPPermanentAnimalUI partyScreen;
    private readonly Label sortText = Label.Literal("", TextStyle.Number).Sized(64);
    /// <summary>
    /// Markup is off, so that tags in a player's name appear as plain text.
    /// </summary>
    private readonly Label nameText = new() { TextAlign = Align.Start, HasMarkup = false, Wraps = false };
    private readonly Label victories = new(style: TextStyle.SmallNumber) { TextAlign = Align.Start };
    private readonly Slot avatar = new(null, 96);
    private readonly ArenaBadge shengliobj = new(76);
    private readonly Image beatenMark = new(Icons.Check, 80);
    private readonly Label myown = new Label("You", TextStyle.Heading).Sized(200);
    private readonly Button tiaozhanBtn;

    public PVPSlot(PVPPermanentAnimalUI partyScreen)
    {
        this.partyScreen = partyScreen;
        tiaozhanBtn = new Button("Challenge", ChallengeBtn) { Tone = Tone.Confirm }.Sized(220, 92);
        Padding = new Insets(14, 10, 18, 16);
        Add(new Row(10) { sortText, avatar, new Column(0) { nameText, victories }.Growing(), shengliobj, tiaozhanBtn, beatenMark, myown });
    }

    /// <summary>The opponent's account.</summary>
    public int id { get; private set; }

    public void Init(int id, string name, int changcinum, int sort, int win)
    {
        this.id = id;
        (nameText.Text, sortText.Text, avatar.Picture, shengliobj.Level) = (name, $"{sort}", Avatars.Any(), Server.PVP.level);
        victories.SetKey("{0}{1}", new Phrase("Victories:"), $"<color=#FDBC2C>{changcinum}</color>");

        // With win 0 the badge and the button show; with 1 only the check mark does; with 3 none
        // of these.
        var canChallenge = win is not (Beaten or Own);
        shengliobj.SetActive(canChallenge);
        tiaozhanBtn.SetActive(canChallenge);
        beatenMark.SetActive(win == Beaten);
        // The player's own row is recognised by its account, not by win, and the frame colour
        // follows from the same test.
        myown.SetActive(id == Server.user_id);
        FrameColor = myown.IsActive ? Color.Hex(0xffe9a0) : Color.White;
    }

    public void ChallengeBtn()
    {
        // The party screen has to know its opponent before it appears.
        partyScreen.Init(id);
        partyScreen.Show();
    }
}
