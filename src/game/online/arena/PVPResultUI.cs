/*
 * Shows how the last arena battle ended, in one window that holds four looks of which at most one
 * is visible. Show runs Init, which reads the arena level and the stored battle from Server, fills
 * the badges and picks a look through ChangeType, so the battle's reply must be stored before the
 * window opens. Hide hands control back by initialising the arena panel again.
 */
namespace Thornkeep.Game;

/// <summary>The window after a battle: a draw, a win, a loss, or the promotion that the ninth win brings.</summary>
public sealed class PVPResultUI : UIScale
{
    /// <summary>
    /// An index into looks, one past the three battle results, which double as indices themselves.
    /// The order of looks must therefore follow the result numbers.
    /// </summary>
    private const int PromotionLook = 3;
    private const int WinsToRise = 9;

    private readonly PVPPanel arena;
    private readonly ArenaBadge draw = new(300), win = new(300), loss = new(300) { Grey = true }, before = new(180), after = new(280);
    private readonly Label promotionText = Label.Literal("");
    private readonly Widget[] looks;

    public PVPResultUI(PVPPanel arena)
    {
        this.arena = arena;
        looks =
        [
            Look(BattleResult.Draw, draw, "Evenly matched. A little more power would do it."),
            Look(BattleResult.Win, win, "One step closer to the next rank."),
            Look(BattleResult.Loss, loss, "Raise your animals and your gear, then try again."),
            new Column(40) { new Row(40) { before, new Image(Icons.ArrowRight, 90), after }, promotionText }.Named("Promotion"),
        ];
        Content = new Window("Arena") { new Spacer(10), looks, new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(420) }.Sized(860);
    }

    public override void Show()
    {
        Init();
        base.Show();
    }

    public override void Hide()
    {
        // Hiding a closed window must not initialise the arena again.
        if (!isShow) return;
        base.Hide();
        arena.Init();
    }

    public void Init()
    {
        draw.Level = win.Level = loss.Level = before.Level = Server.PVP.level;
        // On the top level there is no next badge, so both sides of the arrow show the same one.
        after.Level = Math.Min(Server.PVP.level + 1, ArenaBadge.TopLevel);
        win.IsCelebrating = after.IsCelebrating = true;
        promotionText.SetKey(
            "{0}{1}{2}", new Phrase("congratulations! Obtained"), $"<color=red>{WinsToRise}</color>", new Phrase("victories"));

        var battle = Server.PVP_Batter;
        // The ninth win overrides the plain win: win_num 9 with result 1 gives look 3, while
        // win_num 4 with result 1 gives look 1. A result of 3 or more becomes -1, which matches no
        // look and leaves the window without one.
        ChangeType(battle.user_Info.win_num == WinsToRise ? PromotionLook : battle.result < PromotionLook ? battle.result : -1);
    }

    /// <summary>Shows one look and hides the others.</summary>
    public void ChangeType(int num)
    {
        foreach (var (index, look) in looks.Index()) look.SetActive(index == num);
    }

    private static Column Look(BattleResult result, ArenaBadge badge, string advice) =>
        new Column { badge, new Label(PVPBattle.VerdictOf((int)result), TextStyle.Title), new Label(advice) }.Named(result.ToString());
}
