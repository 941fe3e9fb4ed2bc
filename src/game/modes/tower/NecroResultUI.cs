/*
 * Shows how a floor ended and, after a win, pays for it. Init runs once: it records a better time,
 * fills the window, and a real second later plays the kills and calls Pay. Pay credits and saves
 * everything at once; the counting that follows only changes the texts.
 */
namespace Thornkeep.Game;

/// <summary>The result of a floor. A win unlocks the next floor, and turns the time left into materials.</summary>
public sealed class NecroResultUI : UIScale
{
    private const float CountSeconds = 2;

    /// <summary>
    /// The order must match the tally that Init builds from mam, rep and bug, because amounts,
    /// texts and materials are paired by position alone.
    /// </summary>
    private static readonly AnimalMaterial[] Materials = [AnimalMaterial.Mammal, AnimalMaterial.Reptile, AnimalMaterial.Bug];

    private readonly Window window;
    private readonly Image emblem = new Image().Sized(400, 220).Anchored(Anchor.Top);
    private readonly Amount currentTimeText = new Amount(Icons.Clock).Named("TimeLeft");
    private readonly Amount bestTimeText = new Amount(Icons.Trophy).Named("BestTime");
    private readonly KillGrid kills = new();
    private readonly Amount[] materialTexts = [.. Materials.Select(material => new Amount(material.Icon))];
    private bool isInit;

    public NecroResultUI() => Content = window = new Window("Stage Clear")
    {
        emblem,
        new Row
        {
            new Card { new Label("Time left", TextStyle.Small), currentTimeText }.Growing(),
            new Card { new Label("Best", TextStyle.Small), bestTimeText }.Growing(),
        },
        kills,
        new Panel { new Row(70) { materialTexts } }.Named("Materials"),
        new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(420),
    };

    /// <summary>What each material gains for the seconds left.</summary>
    public static int TimeBonus(int seconds) => seconds / 10 * 2 + 1;

    /// <summary>Fills and animates the window, the first time only.</summary>
    public void Init(bool isClear, int currentTime, int mam, int rep, int bug, IReadOnlyDictionary<int, int> killUnitDic)
    {
        if (isInit)
            return;
        // Set before anything is booked, since a second run would pay the materials twice.
        isInit = true;
        // The time is what was left on the clock, so more is better, and a lost floor never
        // counts. Saving it before the texts are filled lets a new record show as the best at
        // once.
        if (isClear && Profile.ZombieBestTime < currentTime)
        {
            Profile.ZombieBestTime = currentTime;
            Profile.SaveData();
        }

        int[] tally = [mam, rep, bug];
        (window.Title, emblem.Picture) = isClear ? ("Stage Clear", "result-won") : ("Stage Failed", "result-lost");
        bestTimeText.Text = ShortTime(Profile.ZombieBestTime);
        ShowAmounts(currentTime, tally, 0);
        kills.Fill(killUnitDic);

        // On real time, because a lost floor stands still behind the window.
        MyHelper.Instance.WaitUnTimeScaleCallEvent(1, () =>
        {
            kills.Play();
            if (isClear)
                Pay(currentTime, tally);
        });
    }

    private static string ShortTime(int seconds) => MyHelper.GetTimeString(seconds, 4);

    private void Pay(int seconds, int[] tally)
    {
        // With 57 seconds left this is 57 / 10 * 2 + 1 = 11, by whole-number division; under 10
        // seconds it is still 1. Each of the three materials gets the full bonus.
        int bonus = TimeBonus(seconds);
        // The maximum keeps a replay from locking floors again: with floor 3 reached, winning
        // floor 1 gives max(3, 2) = 3.
        if (NecroStageManager.Instance is { } tower)
            Profile.ZombieFloor = Math.Max(Profile.ZombieFloor, tower.CurrentFloor + 1);
        foreach (var (material, count) in Materials.Zip(tally))
            material.Add(count + bonus);
        Profile.SaveData();

        MyHelper.Instance.WaitUnTimeScaleCallEvent(CountSeconds, PopAmounts, progress =>
        {
            float share = Curves.Smooth.Evaluate(progress);
            // Seconds run down as the bonus runs up. Halfway from 60 seconds, whose bonus is 13,
            // the window shows 30 seconds and a bonus of 6, as the casts drop fractions.
            ShowAmounts((int)Maths.Lerp(seconds, 0, share), tally, (int)Maths.Lerp(0, bonus, share));
        });
    }

    private void ShowAmounts(int seconds, int[] tally, int bonus)
    {
        currentTimeText.Text = ShortTime(seconds);
        for (int i = 0; i < tally.Length; i++)
            materialTexts[i].Value = tally[i] + bonus;
    }

    /// <summary>
    /// Runs when the count has ended, so that the final amounts are the ones that bounce.
    /// </summary>
    private void PopAmounts() => MyHelper.Instance.WaitUnTimeScaleCallEvent(animSpeed, null, progress =>
    {
        foreach (var amount in materialTexts)
            amount.LocalScale = new(Curve.Overshoot.Evaluate(progress));
    });
}
