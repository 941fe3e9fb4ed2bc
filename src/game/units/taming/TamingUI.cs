using System.Runtime.InteropServices;

namespace Thornkeep.Game;

/// <summary>Keeps a <see cref="TamingTryUI"/> beside each downed animal that the druid can reach, drawn from a small pool.</summary>
public sealed partial class TamingUI : UIScale
{
    public const string TameLesson = "taming_mouse";
    public const string KillLesson = "kill_mouse";

    private const int PoolSize = 10;
    private const float AutoAnswerDelay = 0.2f;

    private readonly TamingTryUI[] pool = [.. Enumerable.Range(0, PoolSize).Select(_ => new TamingTryUI())];
    private readonly Dictionary<UnitObject, TamingTryUI> tamingUIDic = [];

    // What the pop-ups keep clear of, gathered afresh each frame.
    private readonly List<Rect> placed = [], bodies = [];

    public TamingUI()
    {
        tamingPoolPanel.Add(pool);
        Content = BuildTimingCheck();
    }

    /// <summary>Holds the pop-ups. It belongs beside this screen, which is hidden unless the timing check runs.</summary>
    public Widget tamingPoolPanel { get; } = new("TamingPopups");

    public TamingTryUI? GetTamingUI(UnitObject unit) => tamingUIDic.GetValueOrDefault(unit);

    /// <summary>Opens a pop-up for the unit, unless it has one or all are in use.</summary>
    public void ShowTaming(UnitObject unit)
    {
        if (tamingUIDic.ContainsKey(unit) || Array.Find(pool, static popup => !popup.Owner.IsActive) is not { } popup)
            return;
        popup.Init(unit);
        popup.SetHideEvent(() =>
        {
            if (GetTamingUI(unit) == popup)
                tamingUIDic.Remove(unit);
        });
        Teach(popup);
        popup.Show();
        tamingUIDic[unit] = popup;
    }

    public void HideTaming(UnitObject unit)
    {
        if (GetTamingUI(unit) is { isShow: true } popup)
            Close(popup);
    }

    public void HideAll()
    {
        // One already put away keeps the size it opens from; closed again, it would next open at nothing.
        foreach (var popup in pool.Where(popup => popup.isShow))
            Close(popup);
        tamingUIDic.Clear();
    }

    /// <summary>Keeps each pop-up by its animal, clear of the druid, the HUD, the other pop-ups and, where there is room, of the other bodies.</summary>
    public void UpdateUI()
    {
        placed.Clear();
        bodies.Clear();
        if (PlayerObject.Instance is { IsDestroyed: false } druid)
            placed.Add(druid.playerSke.Bounds.OnScreen());

        // The HUD is drawn over the pop-ups, and an answer under the minimap or a button would press that instead.
        PlayerGUIManager.Instance?.GatherParts(placed);
        foreach (var popup in pool)
        {
            if (IsOpen(popup))
                bodies.Add(popup.BodyArea);
        }
        foreach (var popup in pool)
        {
            if (IsOpen(popup))
                placed.Add(popup.Place(CollectionsMarshal.AsSpan(placed), CollectionsMarshal.AsSpan(bodies)));
        }
    }

    private bool IsOpen(TamingTryUI popup) =>
        popup.unitObject is { IsDestroyed: false } unit && tamingUIDic.GetValueOrDefault(unit) == popup;

    /// <summary>Covers Yes while the party is full, and lets the meerkat answer No when it has been told to.</summary>
    public void CheckTaming()
    {
        foreach (var popup in pool)
        {
            if (!popup.isShow)
                continue;
            popup.SetGray(Profile.IsMaxTaming());
            if (MeercatObject.IsAutoKilling && !popup.isAuto)
                AnswerSoon(popup);
        }
    }

    private static void AnswerSoon(TamingTryUI popup)
    {
        popup.SetAuto(true);
        popup.After(AutoAnswerDelay, () =>
        {
            popup.SetAuto(false);
            popup.OnNoButton();
        });
    }

    private static void Close(TamingTryUI popup)
    {
        // A body that enters the druid's circle opens a pop-up that is closed a frame later; it must not flash up at full size.
        popup.SetTargetScale(MathF.Min(1, popup.Content.LocalScale.X), 0);
        popup.Hide(() => popup.SetTargetScale(1, 0));
    }

    /// <summary>Points the tutorial's taming steps at this pop-up's buttons.</summary>
    private static void Teach(TamingTryUI popup)
    {
        popup.SetCompleteEvent(null);
        if (Profile.IsTutorial)
            return;
        if (Profile.TutorialKey == TameLesson)
        {
            Point(TameLesson, popup.GetYesObject());
        }
        else if (Profile.TutorialKey == KillLesson && Profile.IsMaxTaming())
        {
            GUIManager.Instance?.OnBagButton(true);
            Point(KillLesson, popup.GetNoObject());
        }

        void Point(string lesson, Button button)
        {
            TutorialManager.Instance?.PointAt(lesson, button);
            popup.OnceOnComplete(() => TutorialManager.Instance?.StartTutorial(lesson));
        }
    }
}
