/*
 * Gathers the party for an arena challenge and sends its strength to the server. Init has to name
 * the opponent before StartChallage runs, and Calculate fills the four totals that the request
 * carries. The battle window opens only from a successful reply.
 */
namespace Thornkeep.Game;

/// <summary>Picks the five animals of an arena challenge, and sends the party's power to the server.</summary>
public sealed class PVPPermanentAnimalUI : PartyPickerUI
{
    public const int PartySize = 5;

    private readonly PVPPanel arena;
    private readonly PVPBattle battle;
    private int user_id;

    public PVPPermanentAnimalUI(PVPPanel arena, PVPBattle battle) : base("Arena party", PartySize, listHeight: 830)
    {
        (this.arena, this.battle) = (arena, battle);
        Content.Add(new Button("Fight!", StartChallage) { Tone = Tone.Confirm, Icon = Icons.Arena }.Sized(480));
    }

    public int playerATK { get; private set; }

    public int playerHP { get; private set; }

    public int animalATK { get; private set; }

    public int animalHP { get; private set; }

    protected override List<int> Party => Profile.PVPPetList;

    /// <summary>Sets the opponent to challenge.</summary>
    public void Init(int id) => user_id = id;

    public override void Hide()
    {
        // The party may have changed while the picker was open, so the arena's row of animals is
        // redrawn on every close.
        arena.ChangeAnimal();
        base.Hide();
    }

    public void Calculate()
    {
        // With no data for the equipped weapon, the druid's own attack speed stands in.
        var attackSpeed = EquipmentDataTable.Instance.GetWeaponData(Profile.EquipWeaponID)?.AttackSpeed ?? Units[UnitIds.Druid].AttackSpeed;
        // Dividing by the speed makes a smaller value stronger: 30 damage at 0.5 gives 60, at 2
        // gives 15.
        playerATK = Maths.RoundToInt(1 / attackSpeed * Profile.GetAttackDamage(Profile.EquipWeaponID));
        playerHP = Profile.GetHP(Profile.EquipArmorID);

        // OfType drops ids for which no animal is found, and level 0 is left out; with nobody left
        // both sums are 0.
        var fighters = Party.Select(Profile.GetPermanentAnimal).OfType<NewPermanentAniaml>().Where(animal => animal.Level > 0).ToList();
        animalATK = fighters.Sum(AttackOf);
        animalHP = fighters.Sum(HealthOf);
    }

    public void StartChallage()
    {
        Calculate();
        // A party that fails the check gets a message asking for five animals, and the picker
        // stays open with nothing sent.
        if (!JudgeZombieAnimal())
        {
            MessageBoxManager.Instance.Show("请选择五个动物");
            return;
        }

        GameSever.instance?.PVP_duizhan(user_id, playerATK, playerHP, animalATK, animalHP, code =>
        {
            // The reply can come after this picker is destroyed, in which case no battle is shown.
            if (code == ReplyCode.Success && !IsDestroyed) battle.Show();
        });
        Hide();
    }
}
