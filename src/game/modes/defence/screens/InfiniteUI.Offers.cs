/*
 * Holds the shop's price list and the effects behind it. Upgrades and Purchases build the offers
 * once, for the constructor, and their lambdas are read again at each refresh, so texts and costs
 * follow the manager's current state. Buy takes the cost before it calls an offer's grant, so the
 * methods here do not check or deduct points. Upgrades raise a level kept by the manager, while
 * purchases act at once or leave a note for the next wave. Several descriptions work out their
 * numbers apart from the grants, so the two must be changed together.
 */
namespace Thornkeep.Game;

// What the shop sells, and what each purchase does.
public sealed partial class InfiniteUI
{
    private const int UpgradePoint = 1, RecoveryPoint = 25, ReviveAnimalPoint = 50, PhoenixPoint = 5, TowerPoint = 8;
    /// <summary>
    /// A gain of 0.2% a level, or 6% at level 30. The druid's descriptions state the same rate as
    /// level / 5f.
    /// </summary>
    private const float DruidGainPerLevel = 0.002f;
    /// <summary>
    /// The base serves the description alone; the upgrade adds to whatever health the tree has.
    /// Level 2 is described as 17000 + 2 * 4500 = 26000.
    /// </summary>
    private const int NexusBaseHP = 17000, NexusHPPerLevel = 4500;
    private const int PhoenixLevel = 10;

    /// <summary>Putting points aside costs all that were held when the shop opened.</summary>
    private int SkipPointPoint;

    private static LocalizingDataManager Texts => LocalizingDataManager.Instance;

    /// <summary>Fills in a line of which only the names of the stats are translated.</summary>
    private static string Stat(string format, params object[] values) =>
        LocalizingDataManager.GetText2(Texts.ReplaceText(format, "ATK", "HP"), values);

    private static void OnRecovery() => Druid.HealParty();

    private static void OnPhoenix() => Druid.AddUniqueAnimal(UnitIds.Phoenix, PhoenixLevel);

    /// <summary>The hired phoenix is found by its mark, because one that was revived is no longer the unit that was bought.</summary>
    private static void DismissPhoenix()
    {
        // FindAll returns a new list, so members can be removed from unitList inside the loop.
        // Init calls this when the shop opens, which ends the phoenix's hire after one wave.
        foreach (var phoenix in Druid.unitList.FindAll(member => member.RentedLevel is not null))
        {
            Druid.unitList.Remove(phoenix);
            phoenix.Owner.SetActive(false);
        }
    }

    private static void OnReviveAnimal()
    {
        foreach (var (place, id) in Profile.ZombiePetList.Index())
        {
            // The party is searched first, so a pet that is still there is not added twice. A
            // place for which no pet can be added is passed over.
            if (PetOf(id) is not null || Druid.AddZombiePetAnimal(place) is not { } pet)
                continue;
            EffectManager.Spawn(Effects.Revive, pet.Position, 1, pet.Owner);
            SoundManager.Instance.Play(Sounds.Heal);
        }
        // Runs after the loop, so the pets just brought back are healed along with the rest.
        Druid.unitList.ForEach(member => member.SetHeal(member.UnitMaxHP));
        PlayerGUIManager.Instance?.SetPetSlot();
    }

    private Offer[] Upgrades() =>
    [
        new("Druid attack", Icons.Attack, OnAttackUpgrade)
        {
            Level = () => manager.AttackUpgradeLevel,
            Describe = level => Stat("ATK +{0}%", level / 5f),
        },
        new("Druid health", Icons.Heart, OnHPUpgrade)
        {
            Level = () => manager.HpUpgradeLevel,
            Describe = level => Stat("HP +{0}%", level / 5f),
        },
        new("Tree health", "nexus", OnNexusHPUpgrade)
        {
            Level = () => manager.NexusHpUpgradeLevel,
            Describe = level => Stat("HP : {0}", NexusBaseHP + NexusHPPerLevel * level),
        },
        new("Meteor shower", "skill-meteor", OnMeteorUpgrade)
        {
            Level = () => manager.MeteorUpgradeLevel,
            Describe = level => Stat("ATK {0}%", 10 + level / 2f),
        },
        new("Tornadoes", "skill-tornado", OnTornadoUpgrade)
        {
            Level = () => manager.TornadoUpgradeLevel,
            Describe = level => Texts.GetText("기절 시간 {0}초", (5 + level) / 5f),
        },
        new("Healing touch", "skill-heal", OnHealUpgrade)
        {
            Level = () => manager.HealUpgradeLevel,
            Describe = level => Texts.GetText("회복량 {0}%", NecroInfiniteManager.HealPercentAt(level)),
        },
        new("Cheaper skills", "skill-discount", OnSkillDiscountUpgrade)
        {
            Level = () => manager.SkillDiscountLevel,
            Describe = level => Texts.GetText("할인율 -{0}%", 2 * level),
        },
    ];

    private Offer[] Purchases() =>
    [
        new("Save up", "skill-point", OnNextInceasePoint)
        {
            // Read through a lambda because Init sets a new amount at each visit. Spending any
            // points first puts this out of reach: with 12 held at opening, one upgrade leaves 11,
            // and the cost is still 12.
            Cost = () => SkipPointPoint,
            Describe = _ => Texts.GetText("Get +{0} SP on the next wave", 1),
        },
        new("Full recovery", "use-heal", OnRecovery) { Cost = () => RecoveryPoint, Describe = _ => Texts.GetText("Recovery all animals.") },
        new("Raise the fallen", "hud-revive", OnReviveAnimal)
        {
            Cost = () => ReviveAnimalPoint,
            Describe = _ => Texts.GetText("Revive all animal"),
        },
        new("Phoenix", "phoenix", OnPhoenix) { Cost = () => PhoenixPoint, Describe = _ => Texts.GetText("1 wave Spawn Phoenix (Lv.10)") },
        Tower("Left Tower", OnLeftTower),
        Tower("Top Tower", OnTopTower),
        Tower("Right Tower", OnRightTower),
    ];

    /// <summary>
    /// The level in the title rises every three waves by whole-number division: wave 7 gives 7 / 3
    /// + 1 = 3.
    /// </summary>
    private Offer Tower(string name, Action build) => new(name, "tower", build)
    {
        Cost = () => TowerPoint,
        Title = () => $"{Texts.GetText(name)} ({LevelText.Of(manager.CurrentWave / 3 + 1)})",
        Describe = _ => Stat(
            "HP : {0} / ATK : {1}",
            manager.StartUnit.BaseHP * NecroInfiniteManager.TowerHP,
            manager.StartUnit.AttackDamage * NecroInfiniteManager.TowerAttack),
    };

    /// <summary>
    /// The three towers differ just by the place number handed to SetTower: 0 left, 1 top, 2 right.
    /// </summary>
    private void OnLeftTower() => manager.SetTower(0);

    private void OnTopTower() => manager.SetTower(1);

    private void OnRightTower() => manager.SetTower(2);

    /// <summary>
    /// Works from the old damage, not the current one, so levels add up and do not compound. The
    /// level is raised first and the result cut to a whole number: 250 at level 3 gives 251.5, so
    /// 251.
    /// </summary>
    private void OnAttackUpgrade() =>
        Druid.UnitAttackDamage = (int)((1 + DruidGainPerLevel * ++manager.AttackUpgradeLevel) * Druid.UnitOldAttackDamage);

    private void OnHPUpgrade()
    {
        int maxHP = Druid.UnitOldMaxHP + (int)(DruidGainPerLevel * ++manager.HpUpgradeLevel * Druid.UnitOldMaxHP);
        // Adds the growth of the maximum to the current health, so wounds stay as large as they
        // were. This must come before UnitMaxHP is overwritten: with an old maximum of 1300, going
        // from level 2 to 3 moves it from 1305 to 1307 and adds 2.
        Druid.UnitHP += maxHP - Druid.UnitMaxHP;
        Druid.UnitMaxHP = maxHP;
        PlayerGUIManager.Instance?.SetHP(Druid.UnitHP, maxHP);
    }

    private void OnNexusHPUpgrade()
    {
        var nexus = manager.nexusObject;
        manager.NexusHpUpgradeLevel++;
        // Health and maximum grow by the same flat amount, so the damage already taken remains,
        // and the new values go straight to SetNexusHP.
        manager.SetNexusHP(nexus.UnitHP += NexusHPPerLevel, nexus.UnitMaxHP += NexusHPPerLevel);
    }

    /// <summary>
    /// Like the three below, this just counts the level up; nothing is applied to a unit here.
    /// </summary>
    private void OnMeteorUpgrade() => manager.MeteorUpgradeLevel++;

    private void OnTornadoUpgrade() => manager.TornadoUpgradeLevel++;

    private void OnHealUpgrade() => manager.HealUpgradeLevel++;

    private void OnSkillDiscountUpgrade() => manager.SkillDiscountLevel++;

    /// <summary>
    /// Buy has already taken the points, so this hands the same amount to the manager to keep.
    /// </summary>
    private void OnNextInceasePoint() => (manager.IsIncreasePoint, manager.IncreasePoint) = (true, SkipPointPoint);
}
