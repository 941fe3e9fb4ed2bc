/*
 * Carries out the random player's single moves: taps, drags, keys, typing and waiting. Each move
 * is noted before it is performed, so the notes already name it if the game then throws. Tapping,
 * double tapping and seeking a way out all choose their target through FindControl, which weighs
 * kinds of control by their turn and returns a point that takes the pointer.
 */
namespace Thornkeep.Harness;

// What the player does with a finger and the keys.
public sealed partial class RandomPlayer
{
    private static readonly string[] WaysOut = ["Close", "OK", "No", "Cancel", "Claim", "Skip", "Start", "Home"];
    private static readonly string[] Texts = ["Ada\r", "a&b=c", "<size=900>{0}|", "\b\b\b\b\b\b", "드루이드\r", new('W', 60), " \r"];

    /// <summary>The hundred slots of a list count as one control, or they would take all the player's time.</summary>
    private static string KindOf(Widget control) =>
        control.GetInParent<ScrollView>() is { } list ? $"{list.Path}/{control.GetType().Name}{control.Children.Count}" : control.Path;

    /// <summary>
    /// A child lying over the middle still counts as the widget itself.
    /// </summary>
    private static bool IsUncovered(Widget widget) => UserInterface.Current.WidgetAt(widget.ScreenRect.Center)?.IsWithin(widget) == true;

    private Vector2 AnyPoint() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    /// <summary>A control within reach.</summary>
    private (Widget Control, Vector2 Point)? FindControl(Func<Widget, bool>? suits = null)
    {
        // IsUsable applies to all three types, since the pattern binds tighter than &&. Kinds with
        // the lowest turn come first; the factor of 4 makes a turn of 2 count as 8 for "Close", so
        // it is tried less readily.
        var kinds = WidgetPath.AllShown()
            .Where(widget => widget is Button { IsBound: true } or Cover { IsBound: true } or TextField && widget.IsUsable)
            .Where(widget => suits?.Invoke(widget) != false)
            .GroupBy(KindOf)
            .OrderBy(kind => Turn(kind.Key) * (kind.First().Name == "Close" ? 4 : 1));
        foreach (var kind in kinds)
        {
            var control = Pick([.. kind]);
            // A covered list is not scrolled, as a finger could not reach it either.
            if (control.GetInParent<ScrollView>() is { } list && IsUncovered(list))
            {
                HeadlessHost.Reveal(control);
            }

            // Only one control of each kind is tried; if it has no free point, the next kind gets
            // its chance.
            if (HeadlessHost.PointOn(control) is { } point)
            {
                Try(kind.Key);
                return (control, point);
            }
        }

        return null;
    }

    private void TapControl() => Tap(FindControl());

    private void Tap((Widget Control, Vector2 Point)? target)
    {
        if (target is not var (control, point))
        {
            TapAnywhere();
            return;
        }

        Note($"tap {control.Path}");
        Game.TapAt(point);
    }

    private void DoubleTap()
    {
        if (FindControl() is not var (control, point))
        {
            return;
        }

        var gap = dice.Next(8);
        Note($"tap {control.Path} twice, {gap} frames apart");

        // On a running field kills pay too, and every sale sells another animal.
        var mayPayTwice = (Time.Scale > 0 && Scene.Name != Scenes.Home) || control.Path.Contains("Sell");
        // Drops earlier payments, so that only those from here on are compared.
        watchdog.Payments.Clear();
        Game.TapAt(point);
        Game.Step(gap);
        // Must be read between the taps: if the first one changed what lies at the point, the
        // second hits something else and equal gains prove nothing.
        mayPayTwice |= UserInterface.Current.WidgetAt(point) != control;
        Game.TapAt(point);
        Game.Step(12);
        // A change with any negative amount is a trade, not a gain. Two gains of 50 gold leave one
        // distinct value out of two and fail; 50 and 30 pass.
        var gains = watchdog.Payments.FindAll(change => change.Amounts.All(amount => amount >= 0));
        if (!mayPayTwice && gains.Distinct().Count() < gains.Count)
        {
            throw new SoakException($"{control.Path} paid twice: {string.Join(" ", gains)}.");
        }
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"tap {point}, on {UserInterface.Current.WidgetAt(point)?.Path}");
        Game.TapAt(point);
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drag from {from} to {to}");
        Game.Drag(from, to, dice.Next(2, 40));
    }

    private void TurnWheel()
    {
        Note("turn the wheel");
        Input.Feed.MovePointer(AnyPoint());
        // Takes no step itself, so the turn waits in the input queue for the next frame.
        Input.Feed.TurnWheel(dice.Next(-9, 10));
    }

    private void PressBack()
    {
        Note("back");
        Game.Back();
    }

    private void Linger()
    {
        Note("wait");
        Game.Step(dice.Next(30, 200));
    }

    private void TypeSomething()
    {
        var text = Pick(Texts);
        // Removes the enter character, which would break the note's line.
        Note($"type {text.ReplaceLineEndings("")}");
        Game.Type(text);
    }

    /// <summary>Now and then the keys stay held into the next move.</summary>
    private void Steer()
    {
        // The subtraction binds before ??, so a missing place or a missing druid gives null and
        // thus a random direction.
        var way = LessonsPlace?.Position - PlayerObject.Instance?.Position ?? Vector2.UnitX.Turned(360 * dice.NextSingle());
        Note($"steer {way}");
        Game.Steer(way.Normalized());
        Game.Step(dice.Next(10, 90));
        if (!OneIn(5))
        {
            Game.Steer(Vector2.Zero);
        }
    }

    /// <summary>
    /// By the odds named, a third of the calls go back, a sixth (2/3 × 1/4) tap anywhere, and half
    /// look for a way out, falling back to any control and then to a random point.
    /// </summary>
    private void SeekWayOut()
    {
        if (OneIn(3))
            PressBack();
        else if (OneIn(4))
            TapAnywhere();
        else
            Tap(FindControl(control => WaysOut.Contains(control.Name)) ?? FindControl());
    }
}
