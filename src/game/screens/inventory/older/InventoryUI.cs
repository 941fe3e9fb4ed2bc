/*
 * Sets the stats of the worn weapon and armour beside those of the selected ones. Show hands
 * UpdateUI to the embedded EquipmentUI, which calls it on each click, so the comparison follows
 * the cursor. The button puts the selected piece on or takes it off through its GearKind, then
 * refreshes the player's object, the slots and the comparison.
 */
namespace Thornkeep.Game;

/// <summary>The older inventory, which compares what is worn with the selected piece. Nothing in play opens it.</summary>
public sealed class InventoryUI : UIAlpha
{
    /// <summary>
    /// Written into the colour tag of the text that Compare returns, so they have to stay in a form
    /// that the tag accepts.
    /// </summary>
    private const string Same = "#000000FF", Better = "#2F7284FF", Worse = "#AA4D37FF";

    private readonly EquipmentUI equipmentUI = new();
    private readonly DruidPreview preview = new(340, 380);
    private readonly EquipSlot[] wornSlots = [.. GearKind.All.Select(kind => new EquipSlot(kind.Icon, 128))];
    private readonly Label statusAttackBeforeText = new(), statusAttackAfterText = new() { Name = "AttackAfter" };
    private readonly Label statusHPBeforeText = new(), statusHPAfterText = new() { Name = "HPAfter" };

    public InventoryUI() => Content = new Window("Equipment", Hide)
    {
        new Row
        {
            preview,
            new Panel
            {
                new Row(10) { wornSlots },
                Comparison(Icons.Attack, statusAttackBeforeText, statusAttackAfterText),
                Comparison(Icons.Heart, statusHPBeforeText, statusHPAfterText),
            }.Justified(Align.Center).Sized(height: 380).Growing(),
        },
        equipmentUI,
        new Button("Equip", OnEquipButton) { Tone = Tone.Confirm },
    };

    public override void Show()
    {
        // Init already calls UpdateUI once, so the texts are filled before base.Show.
        equipmentUI.Init(UpdateUI);
        base.Show();
    }

    public void UpdateUI()
    {
        // Both selections are read whichever tab is open, so the weapon line stays filled while
        // armour is being chosen.
        var (weapon, armor) = (equipmentUI.SelectedOn(EquipmentUI.WeaponTab), equipmentUI.SelectedOn(EquipmentUI.ArmorTab));
        (statusAttackBeforeText.Text, statusAttackAfterText.Text) =
            Compare(Profile.GetAttackDamage(Profile.EquipWeaponID), Profile.GetAttackDamage(weapon?.UniqueID ?? 0));
        (statusHPBeforeText.Text, statusHPAfterText.Text) =
            Compare(Profile.GetHP(Profile.EquipArmorID), Profile.GetHP(armor?.UniqueID ?? 0));
        // The slots were built from GearKind.All, so pairing them with it again gives each slot
        // its own kind.
        foreach (var (slot, kind) in wornSlots.Zip(GearKind.All))
            slot.Show(kind.Piece.Worn);
        preview.UpdatePreview(withCostumes: false);
    }

    /// <summary>Puts the selected piece on, or takes it off if it is worn.</summary>
    public void OnEquipButton()
    {
        // An empty slot, or a tab that lists no pieces, ends here and changes nothing.
        if (equipmentUI.SelectedOn(equipmentUI.CurrentTapIndex) is not { } piece)
            return;
        var place = GearKind.Of(piece).Piece;
        // A second press on the same piece undoes the first.
        if (place.WornID() == piece.UniqueID)
            place.TakeOff();
        else
            place.PutOn(piece.UniqueID);
        PlayerObject.Instance?.SetEquipment();
        // UpdateSlot moves the worn mark but does not raise the callback, so UpdateUI has to be
        // called as well.
        equipmentUI.UpdateSlot();
        UpdateUI();
    }

    private static Row Comparison(string icon, Label before, Label after) =>
        new(10) { new Image(icon, 56), before.Growing(), new Image(Icons.ArrowRight, 44), after.Growing() };

    /// <summary>
    /// Compare(40, 55) gives "40" and 55 in the Better colour; a candidate of 40 takes Same and one
    /// of 30 takes Worse.
    /// </summary>
    private static (string Before, string After) Compare(int worn, int candidate) =>
        ($"{worn}", $"<color={(candidate == worn ? Same : candidate > worn ? Better : Worse)}>{candidate}</color>");
}
