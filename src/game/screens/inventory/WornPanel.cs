/*
 * Draws what the profile says is worn and holds no equipment state of its own. The constructor
 * lines up three gear places and the artifact place and ties a take-off button to each, which
 * reports its place number to the owner. The owner calls UpdateUI after any change, and that
 * rereads the profile and rewrites every place, number and note.
 */
namespace Thornkeep.Game;

/// <summary>The top of the inventory: the dressed druid, the four things worn, and what they add up to.</summary>
public sealed class WornPanel : View
{
    private const float PanelHeight = 470, SlotSize = 100;
    /// <summary>
    /// The artifact's place follows the gear kinds, so this has to equal the number of entries in
    /// GearKind.All.
    /// </summary>
    private const int ArtifactPlace = 3;

    /// <summary>
    /// Built in the order of GearKind.All, which has to be weapon, armour, mask to agree with the
    /// names, rows and place numbers in the constructor.
    /// </summary>
    private readonly EquipSlot[] gearSlots = [.. GearKind.All.Select(kind => new EquipSlot(kind.Icon, SlotSize))];
    private readonly ArtifactSlot artifactSlot = new ArtifactSlot().AsPlace(SlotSize);
    private readonly Button[] equipmentUnequipButtons;
    private readonly Amount statusAttackText = new Amount(Icons.Attack).Named("ATK"), statusHPText = new Amount(Icons.Heart).Named("HP");
    private readonly Amount skillAttackText = new(null, style: TextStyle.SmallNumber);
    private readonly Amount skillHPText = new(null, style: TextStyle.SmallNumber);
    private readonly ClassMarks accessaryMarks = new();
    private readonly Label accessarySkillText = Note("MaskEffect"), artifactSkillText = Note("ArtifactEffect");

    /// <param name="onUnequip">Takes 0 weapon, 1 armour, 2 mask or 3 artifact.</param>
    public WornPanel(Action<int> onUnequip)
    {
        EquipmentSlot[] slots = [.. gearSlots, artifactSlot];
        string[] names = ["Weapon", "Armour", "Mask", "Artifact"];
        // Each button captures its own place: the one named TakeOffMask calls onUnequip(2).
        equipmentUnequipButtons =
            [.. slots.Select((slot, place) => slot.AddTakeOffButton($"TakeOff{names[place]}", () => onUnequip(place)))];
        Content = new Row(Theme.CellSpacing)
        {
            Preview,
            new Panel
            {
                new Row(14) { slots[0], statusAttackText, new Spacer(), skillAttackText },
                new Row(14) { slots[1], statusHPText, new Spacer(), skillHPText },
                new Row(14) { slots[2], accessaryMarks, accessarySkillText },
                new Row(14) { slots[ArtifactPlace], artifactSkillText },
            }.Spaced(10).Padded(20, 20).Sized(height: PanelHeight).Growing(),
        };
    }

    public DruidPreview Preview { get; } = new(340, PanelHeight);

    /// <param name="showsCostumes">The three places hold the costumes rather than the equipment.</param>
    public void UpdateUI(bool showsCostumes)
    {
        Preview.UpdatePreview(showsCostumes);
        foreach (var (place, kind) in GearKind.All.Index())
        {
            // Null when nothing is worn in this place, which also hides its take-off button.
            var worn = (showsCostumes ? kind.Costume : kind.Piece).Worn;
            gearSlots[place].Show(worn);
            equipmentUnequipButtons[place].SetActive(worn is not null);
        }

        // From here on the figures come from the real equipment whatever showsCostumes is, so the
        // costume tab changes the three places but not the stats or effects.
        var weapon = Profile.EquipWeaponID;
        statusAttackText.Value = AnimalCard.DamageRate(Profile.GetAttackDamage(weapon), Profile.GetAttackSpeed(weapon));
        statusHPText.Value = Profile.GetHP(Profile.EquipArmorID);
        ShowSkill(skillAttackText, GearKind.Weapon.Piece.Worn);
        ShowSkill(skillHPText, GearKind.Armor.Piece.Worn);

        var mask = GearKind.Accessary.Piece.Worn;
        // Without a mask, 0 and an empty text replace what the previous mask left on show.
        accessaryMarks.Show(mask?.AnimalLayer ?? 0);
        accessarySkillText.Text = mask?.EffectText ?? "";

        // The artifact is handled apart from the loop, since it is no GearKind and has no costume
        // to take its place.
        var artifact = ArtifactDataTable.Instance.GetData(Profile.GetArtifactID());
        artifactSlot.Show(artifact);
        equipmentUnequipButtons[ArtifactPlace].SetActive(artifact is not null);
        artifactSkillText.Text = artifact?.ArtifactDescription ?? "";
    }

    /// <summary>
    /// The fixed height keeps the row as tall as its slot however short the text is, even when it
    /// is empty.
    /// </summary>
    private static Label Note(string name) =>
        new Label(style: TextStyle.Small) { Name = name, Color = Theme.Ink, FontSize = 27, TextAlign = Align.Start }
            .Sized(height: SlotSize).Growing();

    /// <summary>
    /// Clears the icon and the text when nothing is worn; a piece at 12 percent gives its class
    /// icon and "+12%".
    /// </summary>
    private static void ShowSkill(Amount text, UpgradeEquipmentData? worn) =>
        (text.Icon, text.Text) = worn is null ? (null, "") : (worn.ClassIcon, $"+{worn.PercentAt(worn.Level)}%");
}
