/*
 * Presents a won animal from nothing but its unit id: the id gives the name and strengths, and its
 * distance from the first prize gives the floor, which picks the skill text and the portrait. Init
 * fills the window but does not open it, so the caller follows it with Show.
 */
namespace Thornkeep.Game;

/// <summary>Presents a unique animal that was won in the tower.</summary>
public sealed class NecroGetUniqueUI : UIScale
{
    /// <summary>The keys of the skills' descriptions, by floor.</summary>
    private static readonly string[] Skills =
        ["BOMB_BUG_SKILL_DSC", "CAVE_BAT_SKILL_DSC", "ROCK_SNAIL_SKILL_DSC", "MONKEY_DUO_SKILL_DSC", "GOLEM_SKILL_DSC"];

    private readonly Label animalName = new(style: TextStyle.Heading), animalDSCText = new();
    private readonly Amount animalATKText = new(Icons.Attack), animalHPText = new(Icons.Heart);
    private readonly Portrait animalSpine = new Portrait(size: 420).Anchored(Anchor.Center);
    private readonly Image rays = new Image(Frames.Rays, 540) { Color = Theme.Gold }.Floated(Anchor.Center);

    public NecroGetUniqueUI() => Content = new Window("A new companion!", Hide)
    {
        new Widget { rays, animalSpine }.Sized(height: 500),
        animalName,
        new Row(60) { animalATKText, animalHPText },
        new Panel { animalDSCText },
        new Button("OK", Hide) { Tone = Tone.Confirm }.Sized(420),
    };

    public void Init(int unqiueID)
    {
        var (data, texts) = (Units[unqiueID], LocalizingDataManager.Instance);
        animalName.Key = data.name;
        animalATKText.Text = $"{texts.GetText("ATK")} {data.AttackDamage}";
        animalHPText.Text = $"{texts.GetText("HP")} {data.BaseHP}";

        // This relies on the prizes' ids being consecutive in floor order: the id two above
        // PrizeOf(0) gives floor 2 and the rock snail's text.
        int floor = unqiueID - NecroStageManager.PrizeOf(0);
        // An id outside the five prizes, below or above, yields null here; the name and strengths
        // are then already set, while description and portrait stay as they were.
        if (Skills.ElementAtOrDefault(floor) is not { } skill)
            return;
        animalDSCText.Key = skill;
        ChangeAnimal(floor);
    }

    /// <summary>Shows the prize of that floor.</summary>
    public void ChangeAnimal(int index) => animalSpine.Show(Units[NecroStageManager.PrizeOf(index)].FigureName);

    /// <summary>
    /// Real time keeps the rays turning while the game's time stands still.
    /// </summary>
    protected override void Update() => rays.Rotation += 20 * Time.RealDelta;
}
