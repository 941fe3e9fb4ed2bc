/*
 * Plays out fights in an Arena and checks the druid's swing, artifacts, accessories and followers
 * by the damage and state they leave behind. Chances are raised to certainty first, through
 * RatioValue for artifacts and WearSure for accessories, so that outcomes do not hang on luck.
 * Timed effects are bracketed by two runs, one ending just before the expected moment and one just
 * after. The arena belongs to the test instance and is disposed with it.
 */
namespace Thornkeep.Tests;

public sealed class DruidCombatTests : IDisposable
{
    private readonly Arena arena = new();

    private PlayerObject Druid => arena.Druid;

    /// <summary>
    /// Finds an accessory by what it does instead of by a fixed id: it builds each template in turn
    /// and takes the first that holds a TEffect. First throws when no accessory has the effect, so
    /// a test cannot pass without wearing one.
    /// </summary>
    public static int AccessoryWith<TEffect>() where TEffect : EquipmentObject => EquipmentDataTable.Instance
        .GetIDs(EquipmentType.Accessary)!
        .First(id => EquipmentDataTable.Instance.GetData(id)!.TemplateObject?.Build().Get<TEffect>() is not null);

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(1.3f, 0, 2)]
    [InlineData(-1, 0.6f, 2)]
    [InlineData(0, 1.4f, 0)]
    [InlineData(2, 0, 0)]
    public void A_swing_lands_twice_on_what_stands_beside_the_druid_and_is_seen_and_heard(float x, float y, int hits)
    {
        var heard = new List<string>();
        Mixer.Current.Started += (name, _) => heard.Add(name);
        var dummy = arena.SpawnDummy(x: x, y: y);
        arena.Step(5);

        Assert.Equal(hits * Druid.UnitAttackDamage, dummy.UnitMaxHP - dummy.UnitHP);
        Assert.Equal(hits > 0, heard.Intersect(Sounds.DruidStrike.Names).Any());
        Assert.Equal(hits > 0, dummy.renderer!.Flash.A > 0 && Druid.texiao.Enabled && Druid.playerSke.ClipName == "attack");
    }

    [Fact]
    public void The_staff_comes_round_no_oftener_than_it_hits()
    {
        var dummy = arena.SpawnDummy();
        int rounds = 0;
        Druid.playerSke.LoopEnded += _ => rounds++;
        arena.Run(10);

        // Each swing hits twice, so damage divided by twice the attack gives the number of swings
        // that landed. With an attack of 5 and 100 damage that is 10, and the clip may loop 1 to
        // 10 times.
        Assert.InRange(rounds, 1, (dummy.UnitMaxHP - dummy.UnitHP) / (2 * Druid.UnitAttackDamage));
    }

    /// <summary>
    /// A plain swing is worth 2 attacks. 40204 multiplies that to 14, while 40401 adds three more
    /// double hits for 2 + 6 = 8. The row after FirstSeal expects a bare 2, so that seal must add
    /// nothing to this swing.
    /// </summary>
    [Theory]
    [InlineData(40204, 2 * 7)]
    [InlineData(ArtifactHooks.FirstSeal, 2 * 2)]
    [InlineData(ArtifactHooks.FirstSeal + 1, 2)]
    [InlineData(40401, 2 + 2 * 3)]
    [InlineData(40404, 2 + 2)]
    [InlineData(45101, 2 + 2)]
    public void A_strike_artifact_adds_its_damage_to_one_swing(int artifact, int timesTheAttack)
    {
        arena.WearArtifact(artifact).RatioValue = 100;
        var mouse = arena.SpawnDummy();
        arena.Step(5);
        // The stun holds back a second swing, while the 2.5 seconds that follow let delayed damage
        // from the first one land and be counted.
        Druid.IsStun = true;
        arena.Run(2.5f);
        Assert.Equal(timesTheAttack * Druid.UnitAttackDamage, mouse.UnitMaxHP - mouse.UnitHP);
    }

    [Fact]
    public void A_meteor_stays_in_sight_until_it_lands()
    {
        arena.WearArtifact(40404).RatioValue = 100;
        arena.SpawnDummy();
        arena.RunUntil(() => Scene.Find<MeteorObject>() is not null, 1);
        var meteor = Scene.Find<MeteorObject>()!;
        Druid.IsStun = true;
        // Together the two runs place the landing between 1.9 and 2.2 seconds after the meteor is
        // first found.
        arena.Run(1.9f);
        Assert.True(meteor.IsRunning);
        arena.Run(0.3f);
        Assert.False(meteor.IsRunning);
    }

    [Fact]
    public void A_sure_dodge_leaves_the_druid_whole_and_throws_up_its_marker()
    {
        WearSure<DruidMissAccessaryObject>();
        Druid.Damage(10, null);
        arena.Run(0.3f);
        Assert.Equal(Druid.UnitMaxHP, Druid.UnitHP);
        Assert.True(Druid.missRigid is { IsRunning: true, Position.Y: > 1 });
        arena.Run(0.5f);
        Assert.False(Druid.missRigid.IsRunning);
    }

    [Fact]
    public void A_druid_that_rises_again_lies_still_for_three_seconds_and_keeps_its_party()
    {
        WearSure<NecroAccessaryObject>();
        var wolf = Druid.AddChildUnit(UnitIds.Wolf);
        Druid.Damage(Druid.UnitHP, null);
        // Runs to 2.9 and then 3.2 seconds, either side of the three-second wait. The wolf must
        // stand still meanwhile and be the same object afterwards, not a replacement.
        arena.Run(2.9f);
        Assert.Equal((false, "death", true), (Druid.IsLife, Druid.playerSke.ClipName, wolf.IsStop));

        arena.Run(0.3f);
        Assert.Equal((true, Druid.UnitMaxHP, false), (Druid.IsLife, Druid.UnitHP, wolf.IsStop));
        Assert.Equal([wolf], Druid.unitList);
    }

    [Fact]
    public void A_unique_animal_waits_after_its_death_but_a_rented_one_leaves_the_record_alone()
    {
        var record = arena.Profile.SetUniqueAniaml(UnitIds.WhiteTiger);
        (record.isEquip, record.CoolTime) = (true, 180);
        var own = Druid.AddUniqueAnimal(UnitIds.WhiteTiger, full: true)!;
        own.Damage(own.UnitHP, null);
        // The record is now waiting out its cool time, so asking for the owned animal again must
        // give null.
        Assert.Null(Druid.AddUniqueAnimal(UnitIds.WhiteTiger, full: true));

        arena.Run(3);
        (record.IsLife, record.CurrentHP) = (true, 7);
        // The record was just set to alive with 7 HP as a marker. If the rented animal's death or
        // departure wrote to it, the last assert would find other values.
        Druid.Position = new(100, 0);
        var rented = Druid.AddUniqueAnimal(UnitIds.WhiteTiger, level: 3);
        // The dead animal's object is handed out again, so nothing from its owned life may tie the
        // rented one to the record.
        Assert.Same(own, rented);
        arena.WearArtifact(41504).RatioValue = 100;
        rented.Damage(rented.UnitHP, null);
        // The artifact brings the rented animal back within 1.2 seconds, and it must return still
        // rented at level 3.
        arena.Run(1.2f);
        Assert.Equal(3, Druid.FindFollower(UnitIds.WhiteTiger)?.RentedLevel);

        Druid.LeaveUniqueAnimal(UnitIds.WhiteTiger);
        Assert.Equal((true, 7), (record.IsLife, record.CurrentHP));
    }

    [Fact]
    public void A_pet_revived_in_the_modes_comes_from_the_modes_party()
    {
        const int WolfPet = UnitIds.Wolf + UnitIds.ObtainedOffset, HogPet = UnitIds.Hog + UnitIds.ObtainedOffset;
        foreach (int id in new[] { WolfPet, HogPet })
            arena.Profile.SetPermanentAniaml(id);
        (arena.Profile.PetList[0], arena.Profile.ZombiePetList[0], arena.Profile.ZombiePetList[3]) = (WolfPet, HogPet, WolfPet);
        // With isStage false the party comes from ZombiePetList, where the wolf sits at index 3
        // instead of 0 as in PetList. A revival that looked in PetList by the wolf's slot would
        // not find it.
        Druid.InitInGamePlayer(isStage: false);
        WearSure<ResurrectionAccessaryObject>();

        var wolf = Druid.FindFollower(WolfPet)!;
        wolf.Damage(wolf.UnitHP, null);
        arena.Run(1.2f);
        Assert.Equal([HogPet, WolfPet], Druid.unitList.Select(pet => pet.UnitData.UniqueID));
    }

    [Fact]
    public void The_fish_heals_whoever_is_hurt_worst()
    {
        arena.Profile.IsEquipFish = true;
        Druid.SetFish();
        var wolf = Druid.AddChildUnit(UnitIds.Wolf);
        (Druid.UnitHP, wolf.UnitHP) = (Druid.UnitMaxHP / 2, 1);
        // Nothing may be healed at 7.9 seconds, and the heal must have come by 8.2. The wolf at 1
        // HP is worse off than the druid at half.
        arena.Run(7.9f);
        Assert.Equal(1, wolf.UnitHP);

        arena.Run(0.3f);
        // The heal is a percentage of the receiver's own maximum, cut to a whole number. With a
        // skill of 50 and a maximum of 300 the wolf goes from 1 to 151.
        Assert.Equal(1 + (int)(Companions.SkillOf(UnitIds.Betta) * 0.01f * wolf.UnitMaxHP), wolf.UnitHP);
        Assert.Equal(Druid.UnitMaxHP / 2, Druid.UnitHP);
    }

    /// <summary>Wears an accessory upgraded until its chance is a certainty.</summary>
    private void WearSure<TEffect>() where TEffect : EquipmentObject
    {
        int id = AccessoryWith<TEffect>();
        arena.Profile.equipmentUpgradeDic[id] = 1000;
        arena.Wear(id);
    }
}
