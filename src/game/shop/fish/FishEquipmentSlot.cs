/*
 * Displays a fish shop item and reports presses, but decides nothing itself. The two buttons pass
 * the slot's index to the callbacks given at construction. The owner pushes the state in through
 * Describe and the setters, and what is not set again stays as it was.
 */
namespace Thornkeep.Game;

/// <summary>One item of the fish shop, with the animals given toward it so far.</summary>
public class FishEquipmentSlot : View
{
    /// <summary>
    /// SetGive therefore takes an index from 0 to 3.
    /// </summary>
    private const int MostKinds = 4;

    private readonly ArtifactSlot artifactSlot = new();
    private readonly Label nameText = new(style: TextStyle.Heading) { TextAlign = Align.Start };
    private readonly Label effectText = new(style: TextStyle.Small) { TextAlign = Align.Start };
    private readonly Image soldOutObject = new Image(Icons.Check, 90).Floated(Anchor.TopRight, 0, 0).Named("SoldOut");
    /// <summary>
    /// Spread into an array so that the widgets are created once; the layout and SetGive then work
    /// on the same ones.
    /// </summary>
    private readonly (Image Icon, Label Count)[] gifts =
        [.. Enumerable.Range(0, MostKinds).Select(_ => (new Image(null, 104), Label.Literal("", TextStyle.Small).Sized(height: 56)))];
    private readonly Button giveButton, getButton;

    public FishEquipmentSlot(int slotIndex, Action<int> getEvent, Action<int> giveEvent)
    {
        artifactSlot.Cell.Sized(150, 150);
        giveButton = new Button("Give", () => giveEvent(slotIndex)) { Tone = Tone.Gold }.Sized(220, 88);
        getButton = new Button("Collect", () => getEvent(slotIndex)) { Tone = Tone.Confirm }.Sized(220, 88);
        var wanted = new Row(4) { gifts.Select(gift => new Column(0) { gift.Icon, gift.Count }.Growing()) };
        Content = new Card
        {
            new Row { artifactSlot, new Column(4) { nameText, effectText }.Growing() },
            new Row(Theme.CellSpacing) { new Panel { wanted }.Padded(10).Growing(), new Column(8) { giveButton, getButton }.Sized(220) },
            soldOutObject,
        }.Spaced(8);
    }

    /// <summary>Shows a piece of equipment or an artifact, at the strength that it would have when worn.</summary>
    public void Describe(int id)
    {
        // A costume fails this test and is looked up as an artifact instead. An id found in
        // neither table leaves the slot unchanged.
        if (EquipmentDataTable.Instance.GetData(id) is UpgradeEquipmentData { IsCostume: false } gear)
        {
            // Accessories describe themselves in words, while other gear shows its figures.
            artifactSlot.SetIcon(gear.IconSprite);
            (nameText.Text, effectText.Text) = (gear.Name, gear is AccessaryData ? gear.EffectText : StatsOf(gear));
        }
        else if (ArtifactDataTable.Instance.GetData(id) is { } artifact)
        {
            artifactSlot.Show(artifact);
            (nameText.Text, effectText.Text) = (artifact.ArtifactName, artifact.ArtifactDescription);
        }
    }

    public void SetGive(int index, int uniqueID, int current, int max)
    {
        gifts[index].Icon.Sprite = Units[uniqueID].UnitThumbnail;
        // The amount given stands large before the smaller, grey amount wanted, as in 2/5.
        gifts[index].Count.Text = $"<size=45>{current}</size><color=#95877AFF>/{max}</color>";
    }

    public void SetSoldOut(bool isActive) => soldOutObject.SetActive(isActive);

    /// <summary>
    /// The sense is reversed: true greys the button out, false lets it be pressed. SetGrayGet works
    /// the same way.
    /// </summary>
    public void SetGrayGive(bool isActive) => giveButton.Interactable = !isActive;

    public void SetGrayGet(bool isActive) => getButton.Interactable = !isActive;

    /// <summary>
    /// Gives two lines at the gear's current level, first its own stat and then the percentage for
    /// the animals' stat.
    /// </summary>
    private static string StatsOf(UpgradeEquipmentData gear) =>
        $"{LocalizingDataManager.Instance.GetText(gear.StatKey)} {gear.StatAt(gear.Level)}\n"
        + $"{GearFacts.AnimalStat(gear.StatKey)} +{gear.PercentAt(gear.Level)}%";
}
