/*
 * Replays a battle whose outcome already lies in Server.PVP_Batter. Show fills in names, power,
 * clothes and verdict, opens the window and starts PK, which moves both fighters through Pose. The
 * charge and the blows are the same for every outcome; the fanfare, the closing poses and the
 * verdict text follow the result. Hide leads on to the result window.
 */
using System.Globalization;

namespace Thornkeep.Game;

/// <summary>How the server decided a battle.</summary>
public enum BattleResult { Draw, Win, Loss }

/// <summary>Plays out the battle that the server decided: the two druids trade blows, and the verdict drops between them.</summary>
public sealed class PVPBattle : UIScale
{
    private const float Reach = 95;
    private const float ChargeSeconds = 0.25f;
    private const float BlowSeconds = 0.45f;
    private const float VerdictSeconds = 0.35f;
    private const int Blows = 3;

    private readonly PVPResultUI resultWindow;
    private readonly Fighter own = new(facesRight: true), opponent = new(facesRight: false);
    private readonly Image clash = new(Icons.Arena, 170);
    private readonly Label verdict = new Label(style: TextStyle.Huge).Named("Verdict");

    public PVPBattle(PVPResultUI resultWindow)
    {
        this.resultWindow = resultWindow;
        Content = new Window("Battle")
        {
            new Image("arena-ring")
            {
                clash.Anchored(Anchor.Top, 0, 30),
                own.Druid.Anchored(Anchor.Center, -205, -70),
                opponent.Druid.Anchored(Anchor.Center, 205, -70),
                verdict.Anchored(Anchor.Top, 0, 50).Sized(760),
            }.Sized(836, 620),
            new Row { own.Growing(), opponent.Growing() },
            new Button("Continue", Hide) { Tone = Tone.Confirm }.Sized(420),
        };
    }

    private static Email.PVP_Batter Battle => Server.PVP_Batter;

    /// <summary>
    /// Casting a number outside the enum does not throw, so an unknown result falls through to the
    /// empty text.
    /// </summary>
    public static string VerdictOf(int result) => (BattleResult)result switch
    {
        BattleResult.Draw => "It's a draw",
        BattleResult.Win => "Victory!",
        BattleResult.Loss => "Defeat",
        _ => "",
    };

    public override void Show()
    {
        // Filled in before the window opens, so that it does not appear with the previous battle's
        // names and verdict.
        Init();
        base.Show();
        ChangePK();
    }

    public override void Hide()
    {
        // Keeps a repeated Hide from bringing the result window up again.
        if (!isShow) return;
        base.Hide();
        resultWindow.Show();
    }

    public void Init()
    {
        own.Introduce(Battle.user_Info.user_name, Battle.user_Info.batter);
        opponent.Introduce(Battle.battle_User_info.user_name, Battle.battle_User_info.batter);
        // Stored in the profile because the arena panel prints its power figure from there.
        Profile.MyZhanli = Battle.user_Info.batter;
        Profile.SaveData();
        ChangeSpine();
        ChangeResult();
    }

    /// <summary>Dresses both druids in what the server says they wear.</summary>
    public void ChangeSpine()
    {
        own.Dress(Battle.user_Info.arms, Battle.user_Info.clothes, Battle.user_Info.hat);
        opponent.Dress(Battle.battle_User_info.arms, Battle.battle_User_info.clothes, Battle.battle_User_info.hat);
    }

    public void ChangeResult()
    {
        verdict.Key = VerdictOf(Battle.result);
        verdict.Color = Battle.result == (int)BattleResult.Win ? Theme.Gold : Color.White;
    }

    /// <summary>Plays the fight from its start.</summary>
    public void ChangePK()
    {
        // Ends a fight still in progress; two running at once would both pose the same druids.
        StopRoutine(nameof(PK));
        StartRoutine(PK());
    }

    /// <summary>
    /// After the opening wait the fight lasts 1.95 seconds: 0.25 of charge, three blows of 0.45 and
    /// 0.35 of verdict. The first statement undoes the end of an earlier fight, which leaves the
    /// verdict showing and the clash icon faded out.
    /// </summary>
    private IEnumerator<Wait> PK()
    {
        (verdict.LocalScale, clash.Alpha) = (Vector2.Zero, 1);
        Pose(0, DruidClip.Idle, DruidClip.Idle);
        yield return Wait.RealSeconds(animSpeed);
        yield return Wait.For(Tween.Real(ChargeSeconds, share => Pose(share, DruidClip.Walk, DruidClip.Walk)));

        for (var blow = 0; blow < Blows; blow++)
        {
            // The speed comes to about 2.22, at which a clip one second long fills exactly one
            // blow.
            Pose(1, DruidClip.Attack, DruidClip.Attack, speed: 1 / BlowSeconds);
            SoundManager.Instance.Play(Sounds.DruidStrike.Any());
            yield return Wait.For(Tween.Real(BlowSeconds, share => clash.LocalScale = new Vector2(1 + 0.3f * Curve.Arc.Evaluate(share))));
        }

        var result = (BattleResult)Battle.result;
        if (result == BattleResult.Win) SoundManager.Instance.Play(Sounds.Fanfare);
        yield return Wait.For(Tween.Real(VerdictSeconds, share =>
        {
            // The druids draw back from closeness 1 to 0.5 as the verdict grows. On a loss (2) the
            // player's druid plays Death and the opponent's Idle; on a draw (0) neither is beaten
            // and both play Idle.
            Pose(1 - share / 2, EndPose(result == BattleResult.Loss), EndPose(result == BattleResult.Win));
            (verdict.LocalScale, clash.Alpha) = (new Vector2(Ease.OutBack(share)), 1 - share);
        }));

        static DruidClip EndPose(bool isBeaten) => isBeaten ? DruidClip.Death : DruidClip.Idle;
    }

    /// <summary>
    /// Closeness runs from 0, standing apart, to 1, fully advanced. The sides get opposite signs,
    /// so at 0.5 one moves by 47.5 and the other by -47.5, towards each other.
    /// </summary>
    private void Pose(float closeness, DruidClip ownClip, DruidClip opponentClip, float speed = 1)
    {
        own.Act(ownClip, closeness * Reach, speed);
        opponent.Act(opponentClip, -closeness * Reach, speed);
    }

    /// <summary>One side: the card with its name and power, and its druid, which stands in the ring.</summary>
    private sealed class Fighter : Panel
    {
        private readonly Label name = new() { HasMarkup = false, Wraps = false };
        private readonly Label power = Label.Literal("", TextStyle.Number);

        public Fighter(bool facesRight)
        {
            // Not added to this card, since the battle's constructor places it in the ring itself.
            Druid = new Portrait("druid", 400) { FacesRight = facesRight };
            Add(name);
            Add(new Row(12) { new Label("combat effectiveness", TextStyle.Small), power });
        }

        public Portrait Druid { get; }

        /// <summary>
        /// The invariant culture fixes the separators: 12345 reads 12,345 whatever the system's
        /// language.
        /// </summary>
        public void Introduce(string userName, int strength) => (name.Text, power.Text) = (userName, strength.ToString("N0", CultureInfo.InvariantCulture));

        public void Dress(int arms, int clothes, int hat)
        {
            // A negative id counts as 0 here, and likewise for the armour and the hat.
            SpineControl.Instance.ChangeWeaponUI(Druid.Puppet, Math.Max(0, arms));
            SpineControl.Instance.ChangeArmorUI(Druid.Puppet, Math.Max(0, clothes));
            SpineControl.Instance.ChangeAccessaryUI(Druid.Puppet, Math.Max(0, hat));
        }

        public void Act(DruidClip clip, float advance, float speed)
        {
            // Death plays once and is not looped, so a beaten druid does not fall over and over.
            Druid.Puppet.Play(clip.Plain, loop: clip != DruidClip.Death, speed);
            Druid.LocalPosition = new Vector2(advance, 0);
        }
    }
}
