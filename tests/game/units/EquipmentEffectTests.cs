/*
 * Checks that equipment, artifacts and timed buffs change the right units by the right amount and
 * leave nothing behind when they end. The arena starts with a weapon, an armour and a party of
 * several kinds, so an effect meant for one kind can be told from one that reaches others. Stats
 * turns the party's numbers and the druid's flags into one string, and the tests for leftovers
 * compare that string before and after. Changes to the profile are followed by Druid.SetEquipment
 * or another refresh call, which carries them over to the units.
 */
namespace Thornkeep.Tests;

public sealed class EquipmentEffectTests : IDisposable
{
    private const int TigerPet = UnitIds.Tiger + UnitIds.ObtainedOffset;

    private readonly Arena arena = new(profile =>
    {
        (profile.EquipWeaponID, profile.EquipArmorID) = (10001, 10101);
        profile.AnimalList.AddRange([UnitIds.Grizzly, UnitIds.Stego, UnitIds.GoldMantis, UnitIds.Crab]);
        profile.SetPermanentAniaml(TigerPet);
        profile.SetLevelPermanentAniaml(TigerPet);
        profile.PetList[0] = TigerPet;
        profile.SetUniqueAniaml(UnitIds.WhiteTiger).isEquip = true;
    });

    private PlayerObject Druid => arena.Druid;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Every_piece_and_artifact_comes_off_without_a_trace_even_when_upgraded_while_worn()
    {
        var (weapon, armor) = (arena.Profile.EquipWeaponID, arena.Profile.EquipArmorID);
        // The bare state includes the starting weapon and armour, which is why those two are kept
        // out of the loop and put back after each piece.
        string bare = Stats();
        foreach (int id in EquipmentDataTable.Instance.GetIDs().Except([weapon, armor]))
        {
            arena.Wear(id);
            arena.Profile.UpgradeEquipemnt(id);
            Druid.SetEquipment();
            // The same three go on whatever kind of piece id is, so the loop need not look its
            // kind up.
            foreach (int old in new[] { weapon, armor, 0 })
                arena.Wear(old);
            // The id is compared with itself only so that a failure message names the piece that
            // left a trace.
            Assert.Equal((id, bare), (id, Stats()));
        }
        foreach (int id in ArtifactDataTable.Instance.GetIDs())
        {
            arena.WearArtifact(id);
            string worn = Stats();
            // Applying the same equipment a second time must not stack its bonus.
            Druid.SetEquipment();
            Assert.Equal((id, worn), (id, Stats()));

            // Leaves the druid at 1 HP, so a bonus that depends on low health would also be caught
            // if it outlived the artifact.
            Druid.Damage(Druid.UnitHP - 1, null);
            arena.Profile.EquipOffArtfact();
            Druid.SetEquipment();
            Assert.Equal((id, bare), (id, Stats()));
        }
    }

    [Fact]
    public void A_weapon_raises_the_attack_and_an_armour_the_HP_of_the_kind_it_serves_and_an_upgrade_counts_at_once()
    {
        var (bear, stego) = (Druid.FindFollower(UnitIds.Grizzly)!, Druid.FindFollower(UnitIds.Stego)!);
        var (weapon, armor) = (arena.Profile.EquipWeaponID, arena.Profile.EquipArmorID);
        arena.Profile.UpgradeEquipemnt(weapon);
        Druid.SetEquipment();

        // EffectAt takes the upgrade level: 1 for the weapon just upgraded, 0 for the untouched
        // armour. Results are cut to whole numbers, so an attack of 25 with a bonus of 0.1 gives
        // 27, not 27.5. The stego is of another kind and must keep its table values.
        float attackBonus = EquipmentDataTable.Instance.GetWeaponData(weapon)!.EffectAt(1);
        float hpBonus = EquipmentDataTable.Instance.GetArmorData(armor)!.EffectAt(0);
        Assert.Equal((int)((1 + attackBonus) * bear.UnitData.AttackDamage), bear.UnitAttackDamage);
        Assert.Equal((int)((1 + hpBonus) * bear.UnitData.BaseHP), bear.UnitMaxHP);
        Assert.Equal((stego.UnitData.AttackDamage, stego.UnitData.BaseHP), (stego.UnitAttackDamage, stego.UnitMaxHP));
    }

    /// <summary>
    /// The expected ids follow the order of unitList, with the pet first, then the farm animals and
    /// the unique animal last. An empty row means that no follower may gain in both attack and HP.
    /// </summary>
    [Theory]
    [InlineData(42401, new[] { TigerPet, UnitIds.Grizzly, UnitIds.Stego, UnitIds.GoldMantis, UnitIds.Crab })]
    [InlineData(42405, new[] { TigerPet, UnitIds.Grizzly })]
    [InlineData(42406, new[] { UnitIds.GoldMantis })]
    [InlineData(42407, new[] { UnitIds.Stego })]
    [InlineData(42202, new[] { UnitIds.WhiteTiger })]
    [InlineData(42204, new[] { TigerPet })]
    [InlineData(42301, new int[0])]
    [InlineData(42302, new int[0])]
    [InlineData(45201, new int[0])]
    public void A_stat_artifact_strengthens_those_it_names(int artifact, int[] strengthened)
    {
        // Taken before the artifact goes on and keyed by the unit object, so that each follower is
        // compared with itself.
        var before = Druid.unitList.ToDictionary(unit => unit, unit => (unit.UnitAttackDamage, unit.UnitMaxHP));
        arena.WearArtifact(artifact);
        Assert.Equal(strengthened, Druid.unitList
            .Where(unit => unit.UnitAttackDamage > before[unit].UnitAttackDamage && unit.UnitMaxHP > before[unit].UnitMaxHP)
            .Select(unit => unit.UnitData.UniqueID));
    }

    [Fact]
    public void A_lent_unique_animal_has_the_bare_strength_of_its_level_whatever_the_druid_wears()
    {
        // This artifact strengthens an owned unique animal, as the theory above shows, so a bonus
        // leaking to the lent one would show here.
        arena.WearArtifact(42202);
        var lent = Druid.AddUniqueAnimal(UnitIds.Phoenix, level: 10);
        var (data, growth) = (lent.UnitData, UniqueDataTable.Instance.GetData(UnitIds.Phoenix)!);
        // Growth is added once per level: a base attack of 20 with a growth of 1.5 gives 20 + 10 *
        // 1.5 = 35 at level 10.
        Assert.Equal(
            ((int)(data.AttackDamage + 10 * growth.AttackUpgradeValue), (int)(data.BaseHP + 10 * growth.HPUpgradeValue)),
            (lent.UnitAttackDamage, lent.UnitMaxHP));
    }

    [Fact]
    public void Overlapping_timed_buffs_leave_every_stat_as_it_was()
    {
        arena.WearArtifact(40901).RatioValue = 100;
        string before = Stats();
        var bear = Druid.FindFollower(UnitIds.Grizzly)!;
        var (attack, interval) = (bear.UnitAttackDamage, Druid.UnitAttackSpeed);

        arena.Profile.GoldFishTimer = 3;
        Druid.SetGoldFish();
        ArtifactHooks.DruidHit(Druid);
        arena.Run(1);
        // The second hit lands while the first buff still runs, and SetEquipment then reapplies
        // everything. Neither may stack or drop a buff, so the interval is divided by 1.3 just
        // once.
        ArtifactHooks.DruidHit(Druid);
        Druid.SetEquipment();
        Assert.Equal(((int)(attack * 1.2f), interval / 1.3f), (bear.UnitAttackDamage, Druid.UnitAttackSpeed));

        // By now 6.2 seconds have passed since the buffs began, enough for the gold fish's 3 and
        // for the renewed hit buff to run out.
        arena.Run(5.2f);
        Assert.Equal(before, Stats());
        Assert.Equal(0, arena.Profile.GoldFishTimer);
        Assert.Null(Scene.Find<GoldFishObject>());
    }

    [Fact]
    public void A_pet_rages_once_in_a_life()
    {
        arena.Wear(DruidCombatTests.AccessoryWith<RageAccessaryObject>());
        var bear = Druid.FindFollower(UnitIds.Grizzly)!;
        (bear.UnitHP, bear.UnitMaxHP) = (21, 100);
        int calm = bear.UnitAttackDamage;

        // One point takes the bear from 21 to 20 of 100, where rage must be on. Healing to 21 and
        // hurting it back to 20 meets the same condition again, but this time the bear must stay
        // calm.
        bear.Damage(1, null);
        Assert.Equal((int)(calm * (1 + WornAccessory.Value)), bear.UnitAttackDamage);
        bear.SetHeal(1);
        bear.Damage(1, null);
        Assert.Equal((calm, false), (bear.UnitAttackDamage, bear.IsEffect(Effects.Rage)));
    }

    [Fact]
    public void The_figure_shows_the_mount_the_weapon_in_the_riding_hand_and_a_costume_over_the_armour()
    {
        (arena.Profile.IsEquipVehicle, arena.Profile.IsEquipBird, arena.Profile.EquipCostumeArmorID) = (true, true, 30101);
        arena.Wear(10004);
        Druid.SetBird();
        var figure = Druid.playerSke.Puppet;
        // Both mounts were marked as worn, and SetBird settles it in favour of the bird by
        // clearing the vehicle flag.
        Assert.False(arena.Profile.IsEquipVehicle);
        Assert.Equal(["zuoji2", "Wuqi/B2", "KONG2", "Yifu/30101"], [figure.Skin, .. Attachments("Wuqi/qian", "Wuqi/A1", "yifu")]);

        (arena.Profile.IsEquipBird, arena.Profile.EquipCostumeArmorID) = (false, 0);
        Druid.SetBird();
        // Without the bird the weapon moves back to the walking hand, and without the costume the
        // armour's own look returns.
        Assert.Equal(["default", "KONG", "Wuqi/B2", "Yifu/Ya2"], [figure.Skin, .. Attachments("Wuqi/qian", "Wuqi/A1", "yifu")]);

        IEnumerable<string> Attachments(params string[] slots) => slots.Select(slot => figure.GetAttachment(slot) ?? "");
    }

    /// <summary>
    /// Gives one line per unit, the druid last, then one per public bool property of PlayerObject
    /// except IsMove. The flags are found by reflection, so a newly added one is compared without a
    /// change here. A follower gained, lost or moved in the list also changes the string.
    /// </summary>
    private string Stats() => string.Join('\n', Druid.unitList.Append(Druid)
        .Select(unit =>
            (unit.UnitAttackDamage, unit.UnitMaxHP, unit.UnitAttackSpeed, unit.UnitAttackRange, unit.UnitMoveSpeed, unit.StartScale))
        .Select(stats => stats.ToString())
        .Concat(typeof(PlayerObject).GetProperties().Where(flag => flag.PropertyType == typeof(bool) && flag.Name != nameof(Druid.IsMove))
            .Select(flag => $"{flag.Name} {flag.GetValue(Druid)}")));
}
