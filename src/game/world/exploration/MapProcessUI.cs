/*
 * Shows a stage's exploration as a bar with three chests. UpdateMapProcess works out the share
 * owned and then has each ExploreProcess judge its own chest; a press on an earned chest leads
 * through a message box to Claim, which records and pays it. The chests read the share from the
 * mounted instance, not from the view that holds them, so they unlock only if the view is mounted
 * before it is updated.
 */
using System.Globalization;

namespace Thornkeep.Game;

/// <summary>How many of a stage's species the player owns, with the three milestones that this earns.</summary>
public class MapProcessUI : View
{
    private readonly Gauge mapProcessImg = new(Color.Hex(0x6bbf59));

    /// <summary>The share explored, written over the bar.</summary>
    private Label mapProcessTxt => mapProcessImg.Label;

    public MapProcessUI(int stage)
    {
        // One chest is made per entry of RecordNums, but the column below places three by index:
        // fewer entries would throw, and a fourth would not be shown.
        treasure = [.. Enumerable.Range(0, ExploreProcess.RecordNums.Count).Select(index => new ExploreProcess(stage, index))];
        Content = new Column { new Label("Explored", TextStyle.Small), mapProcessImg, treasure[0], treasure[1], treasure[2] }.Spaced(10);
    }

    public static MapProcessUI? instance => Statics.Get<MapProcessUI>();

    /// <summary>The field species, as owned; by default the first stage's.</summary>
    public int[] monstersCatch3 { get; init; } = Stage.Owned(Units.Stages[0].Field);

    /// <summary>The mid bosses and the boss.</summary>
    public int[] monstersCatch1 { get; init; } = Stage.Owned(Units.Stages[0].Bosses);

    public ExploreProcess[] treasure { get; }

    public int mapProcess { get; private set; }

    /// <summary>The progress, from 0 to 1.</summary>
    public float jindu { get; private set; }

    /// <summary>The progress of stages 1 to 4, over the species that the unit file names for each.</summary>
    public static MapProcessUI For(int stage) => new(stage)
    {
        monstersCatch3 = Stage.Owned(Units.Stages[stage - 1].Field),
        monstersCatch1 = Stage.Owned(Units.Stages[stage - 1].Bosses),
    };

    public void UpdateMapProcess()
    {
        mapProcess = monstersCatch3.Concat(monstersCatch1).Count(id => Profile.GetPermanentAnimal(id) is not null);
        // Set before the chests are judged, as they compare jindu with their thresholds. With 4 of
        // 6 species owned it is 0.6667, shown as "66.67 %", which passes the milestone at 0.66 but
        // not the one at 1.
        mapProcessImg.Value = jindu = (float)mapProcess / (monstersCatch3.Length + monstersCatch1.Length);
        mapProcessTxt.Text = (jindu * 100).ToString("f2", CultureInfo.InvariantCulture) + " %";
        Array.ForEach(treasure, milestone => milestone.Init());
    }

    protected override void OnMount() => Statics.Set(this);
}

/// <summary>A milestone of exploration: a chest of diamonds that can be claimed once.</summary>
public class ExploreProcess : View
{
    private static readonly int[] Stage1 = [170, 340, 750], Stage2 = [250, 510, 1050];
    private static readonly int[] Stage3 = [350, 710, 1460], Stage4 = [420, 850, 1750];
    private static readonly int[][] Diamonds = [Stage1, Stage2, Stage3, Stage4];
    private static readonly (string Shut, string Open)[] Chests =
        [(Icons.WoodChest, Icons.WoodChestOpen), (Icons.SilverChest, Icons.SilverChestOpen), (Icons.GoldChest, Icons.GoldChestOpen)];

    private readonly int stage, index;
    private readonly Button open;
    private readonly Image chest;
    private readonly Animator attention;

    public ExploreProcess(int stage, int index)
    {
        (this.stage, this.index) = (stage, index);
        chest = new Image(Chests[index].Shut, 76);
        attention = [new AnimatorState("rattle", 0.5f, time => chest.Rotation = 9 * MathF.Sin(time * MathF.Tau)) { Loop = true }];
        (attention.UseRealTime, attention.Enabled) = (true, false);
        chest.Add(attention);
        var goal = Label.Literal($"{Maths.RoundToInt(RecordNums[index] * 100)}%", TextStyle.SmallNumber);
        open = new Button(null, OpenTreasure) { Name = "Milestone", Tone = Tone.Gold }.Sized(210, 176);
        Content = open.Holding(new Column { new Row(6) { chest, goal }, new Amount(Icons.Diamond, Reward) }.Spaced(0));
    }

    /// <summary>The progress that each milestone asks for.</summary>
    public static IReadOnlyList<float> RecordNums { get; } = [0.33f, 0.66f, 1];

    /// <summary>
    /// Stages count from 1 and milestones from 0, so stage 2 with index 1 gives 510. A stage
    /// without a table gives 0.
    /// </summary>
    private int Reward => Diamonds.ElementAtOrDefault(stage - 1)?[index] ?? 0;

    /// <summary>
    /// Holds an entry per milestone, 0 while it is unclaimed; null outside stages 1 to 4.
    /// </summary>
    private List<int>? Claims => stage switch
    {
        1 => Profile.Stage1List,
        2 => Profile.Stage2List,
        3 => Profile.Stage3List,
        4 => Profile.Stage4List,
        _ => null,
    };

    public void Init() => JudgeType();

    public void JudgeType()
    {
        if (Claims is { } claims)
        {
            // With no mounted instance the comparison is against null and therefore false, which
            // keeps the button locked. The rotation returns to 0 because the rattle may be
            // switched off in mid-swing.
            open.Interactable = attention.Enabled = claims[index] == 0 && MapProcessUI.instance?.jindu >= RecordNums[index];
            (chest.Picture, chest.Rotation) = (claims[index] == 0 ? Chests[index].Shut : Chests[index].Open, 0);
        }
    }

    public void OpenTreasure() => MessageBoxManager.Instance.ShowDiamondReward(Reward, Claim);

    private void Claim()
    {
        // Checked afresh because this runs as the message box's callback, after the press; a
        // second call pays nothing.
        if (Claims is not { } claims || claims[index] != 0)
        {
            return;
        }

        // The mark and the diamonds both go in before SaveData, so that one save covers them.
        claims[index] = 1;
        Profile.AddJewel(Reward);
        Profile.SaveData();
        JudgeType();
        GameSever.instance?.Record_Diamond(Reward, DiamondReason.Exploration);
    }
}
