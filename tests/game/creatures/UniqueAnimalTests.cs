/*
 * Drives each unique animal in a live Arena and checks its attacks, buffs, death and return. A
 * test calls the animal through Call, which readies its profile record, sets out foes with Foe,
 * runs arena time until something happens, and then reads wounds with Lost or state straight from
 * the objects. Foe takes away the druid's own attack, so the wounds it measures are the animal's
 * work. xUnit makes a new instance for each test case, so no arena is shared between cases.
 */
using static Thornkeep.Tests.Wounds;

namespace Thornkeep.Tests;

public sealed class UniqueAnimalTests : IDisposable
{
    private readonly Arena arena = new();

    private PlayerObject Druid => arena.Druid;

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(UnitIds.BlueDragon, 180)]
    [InlineData(UnitIds.Phoenix, 180)]
    [InlineData(UnitIds.BlackTortoise, 180)]
    [InlineData(UnitIds.WhiteTiger, 180)]
    [InlineData(UnitIds.GoldDragon, 180)]
    [InlineData(UnitIds.CaveBat, 180)]
    [InlineData(UnitIds.RockSnail, 210)]
    [InlineData(UnitIds.MonkeyDuo, 210)]
    [InlineData(UnitIds.BombBug, 30)]
    public void It_fights_falls_and_is_back_to_fight_after_its_cool_down(int id, float coolTime)
    {
        var pet = Call<OwnerUnitObject>(id);
        ShowsWhatItDoes(pet);
        // A blow of about a billion fells the animal whatever its row says, and the party must
        // then drop it within 2 seconds.
        pet.Damage(int.MaxValue / 2, null);
        arena.RunUntil(() => Druid.FindFollower(id) is null, 2);

        // The wait stops 2 seconds short of the cool-down and the next one may last 4, so the
        // return is checked from both sides. The bomb bug, with 30, must still be away after 28
        // seconds and be back by 32.
        arena.Run(coolTime - 2);
        Assert.Null(Druid.FindFollower(id));
        arena.RunUntil(() => Druid.FindFollower(id) is not null, 4);
        ShowsWhatItDoes(Druid.FindFollower(id)!);
    }

    [Theory]
    [InlineData(UnitIds.BlueDragon, 0.9f, 1.1f)]
    [InlineData(UnitIds.Phoenix, 0.9f, 1.1f)]
    [InlineData(UnitIds.BlackTortoise, 0.9f, 1.1f)]
    [InlineData(UnitIds.MonkeyDuo, 0.9f, 1.1f)]
    [InlineData(UnitIds.Abomination, 0.9f, 1.1f)]
    [InlineData(UnitIds.WhiteTiger, 0.6f, 2)]
    [InlineData(UnitIds.GoldDragon, 1.5f, 2.5f)]
    public void Against_one_foe_it_deals_about_what_its_row_promises(int id, float least, float most)
    {
        var pet = Call<OwnerUnitObject>(id);
        pet.Haste.Set(Buff.Advert, 1.3f);
        var foe = Foe(0, 2.6f);
        arena.Run(60);

        // UnitAttackSpeed is the time between attacks, so 60 divided by it is the number of
        // attacks in the run. With an interval of 1.5 and a damage of 20 the promise is 40 attacks
        // and 800 damage, and limits of 0.9 and 1.1 accept 720 to 880.
        Assert.InRange(Lost(foe) / (60 / pet.UnitAttackSpeed * pet.UnitAttackDamage), least, most);
    }

    [Fact]
    public void The_blue_dragon_strikes_three_of_five()
    {
        var dragon = Call<BlueDragonObject>(UnitIds.BlueDragon);
        var foes = Enumerable.Range(0, 5).Select(index => Foe(index - 2, 2)).ToList();
        // The run ends as soon as one foe is hurt, so the three strikes must land together to
        // pass.
        arena.RunUntil(() => foes.Exists(foe => Lost(foe) > 0));

        int hit = dragon.UnitAttackDamage;
        // Sorting the losses leaves open which three foes are struck.
        Assert.Equal([0, 0, hit, hit, hit], foes.Select(Lost).Order());
    }

    [Fact]
    public void The_blue_dragon_keeps_its_bolts_when_its_victims_are_taken_away_with_their_room()
    {
        var dragon = Call<BlueDragonObject>(UnitIds.BlueDragon);
        var foes = Enumerable.Range(0, 3).Select(index => Foe(index - 1, 2)).ToList();
        arena.RunUntil(() => foes.TrueForAll(foe => Lost(foe) > 0));
        // Each foe has just been struck when it is destroyed. The bolts must not go with them: a
        // second later all three have to be whole and among the dragon's children.
        foes.ForEach(foe => foe.Owner.Destroy());
        arena.Run(1);

        var bolts = dragon.Owner.Children.Where(child => child.Name == "Bolt").ToList();
        Assert.Equal((3, 0), (bolts.Count, bolts.Count(bolt => bolt.IsDestroyed)));
    }

    [Fact]
    public void Ice_slows_once_and_wears_off_exactly()
    {
        var tortoise = Call<TortoiseObject>(UnitIds.BlackTortoise);
        var foe = Foe(0, 2);
        // Read before the first hit, since the ice changes this very value.
        float interval = foe.UnitAttackSpeed;
        // Two hits are awaited so that a slow that stacked would show: an interval of 1 must
        // become 1.2, not 1.44.
        arena.RunUntil(() => Lost(foe) == 2 * tortoise.UnitAttackDamage);
        Assert.Equal(interval * 1.2f, foe.UnitAttackSpeed, 0.001f);

        // With the tortoise gone no new hit can renew the ice while it wears off.
        Druid.LeaveUniqueAnimal(UnitIds.BlackTortoise);
        arena.Run(1.4f);
        // The interval is compared without a tolerance, so undoing the slow must leave no rounding
        // error behind.
        Assert.Equal((interval, false), (foe.UnitAttackSpeed, foe.IsEffect(Effects.Ice)));
    }

    [Fact]
    public void A_tornado_passes_over_friends_and_the_stunned()
    {
        var (fresh, stunned) = (Foe(0.5f, 0), Foe(-0.5f, 0));
        stunned.SetStun(5);
        int druidHP = Druid.UnitHP;
        Scene.Add(TornadoSpriteAnim.Create()).Require<TornadoSpriteAnim>().Init(Druid, 70, 0.3f);
        // So wide a collider takes in both foes and the druid, so whoever is spared is spared by
        // rule and not by distance.
        Scene.Find<TornadoSpriteAnim>()!.Owner.Require<CircleCollider>().Radius = 20;
        arena.RunUntil(() => fresh.IsStun);
        arena.Run(9);

        // The loss of exactly 70 shows that the tornado hurts a foe once, however long the two
        // overlap.
        Assert.Equal((70, 0, druidHP), (Lost(fresh), Lost(stunned), Druid.UnitHP));
        Assert.Null(Scene.Find<TornadoSpriteAnim>());
    }

    [Fact]
    public void The_cloud_comes_with_the_second_attack_hits_double_and_goes_home_when_the_dragon_is_reused()
    {
        var dragon = Call<GoldDragonObject>(UnitIds.GoldDragon);
        var cloud = dragon.cloudObject.Owner;
        // The resting place has to be noted before the cloud first leaves it, to compare with
        // after the reuse.
        var home = cloud.LocalPosition;
        var foe = Foe(0, 2);
        arena.RunUntil(() => dragon.isSkill);
        // The skill begins with the second attack, so two plain hits have landed by now.
        Assert.Equal(2 * dragon.UnitAttackDamage, Lost(foe));

        // An interval of 100 seconds holds back the next plain attack, so whatever the foe loses
        // from here on comes from the cloud. With a damage of 30 the loss goes from 60 to 120, one
        // double hit.
        dragon.UnitAttackSpeed = 100;
        arena.RunUntil(() => Lost(foe) > 2 * dragon.UnitAttackDamage);
        Assert.Equal(4 * dragon.UnitAttackDamage, Lost(foe));

        // A second Init on the same object stands for its reuse, and must put back the cloud's
        // parent, place and flags.
        dragon.Init(UnitIds.GoldDragon);
        Assert.Equal((dragon.Owner, home, false, false), (cloud.Parent, cloud.LocalPosition, cloud.IsActive, dragon.isCloud));
    }

    [Fact]
    public void The_bomb_bug_follows_until_it_has_a_target_blasts_a_patch_and_starts_afresh_when_reused()
    {
        var bug = Call<BombBugObject>(UnitIds.BombBug);
        arena.Run(3.5f);
        arena.WalkTo(new(5, 0));
        Assert.InRange(Vector2.Distance(bug.Position, Druid.Position), 0, 2);

        // The second foe stands 0.9 from the target and the third 3.4, which puts them on either
        // side of the blast's edge.
        var (target, beside, apart) = (Foe(0, 1.6f), Foe(0, 2.5f), Foe(0, 5));
        arena.RunUntil(() => Lost(target) > 0);
        Assert.Equal((bug.UnitAttackDamage, 0), (Lost(beside), Lost(apart)));

        // A few steps pass after the blast so that Init meets a bug that is well into its attack,
        // not a fresh one.
        arena.Step(10);
        bug.Init(UnitIds.BombBug);
        Assert.Equal((false, 0), (bug.isTarget, bug.attackTime));
    }

    [Fact]
    public void The_snail_draws_foes_takes_a_tenth_and_follows_once_its_leader_leaves()
    {
        var snail = Call<SnailObject>(UnitIds.RockSnail);
        var wolf = arena.SpawnWild(UnitIds.Wolf, at: snail.Position + new Vector2(1.2f, 0));
        // The gem is a unit too and lies as near as the wolf, so the taunt has to cope with a unit
        // that is no foe.
        UnitSpawner.Spawn<UnitObject>(UnitIds.SmallGem, snail.Position - new Vector2(1.2f, 0), Layer.Gem);
        snail.Skill();
        snail.Damage(9, null);
        snail.Damage(100, null);
        // A tenth is rounded down for each blow: 9 costs nothing and 100 costs 10. Rounding up
        // would give 11.
        Assert.Equal((snail, 10), (wolf.unitTargetListener!.AgroUnit, Lost(snail)));

        arena.WalkTo(new(0, -3.5f));
        Assert.False(snail.isAgro);
        // The end of the taunt does not release the wolf, which keeps the snail as its target.
        Assert.Equal(snail, wolf.unitTargetListener.AgroUnit);
    }

    [Fact]
    public void A_taunt_given_up_early_does_not_cut_the_next_one_short()
    {
        var snail = Call<SnailObject>(UnitIds.RockSnail);
        snail.Skill();
        var first = Time.Now;
        arena.WalkTo(new(0, -3.5f));
        Assert.False(snail.isAgro);

        snail.Skill();
        var second = Time.Now;
        Assert.InRange(second - first, 0, 4);
        // Runs to 5.2 seconds after the first taunt, when that one would have run out. If the
        // second came 3 seconds after the first, this waits 2.2 seconds and finds it still on, and
        // the next wait of 3 seconds sees it end.
        arena.Run(first + 5.2f - second);
        Assert.True(snail.isAgro);
        arena.Run(second + 5.2f - Time.Now);
        Assert.False(snail.isAgro);
    }

    [Fact]
    public void The_bats_buff_is_given_to_friends_only_and_taken_back_whole()
    {
        var bat = Call<BatObject>(UnitIds.CaveBat);
        var (friend, foe) = (Druid.AddChildUnit(UnitIds.Mouse), Foe(1.5f, 0));
        friend.UnitAttackDamage = 150;
        foe.UnitHP = foe.UnitMaxHP = int.MaxValue;
        // The first round lets the buff run out and the second ends it by the bat's death.
        // Reaching 154 both times and returning to 150 shows that nothing builds up or is left
        // over.
        for (int round = 0; round < 2; round++)
        {
            arena.RunUntil(() => friend.IsBatBuff, 17);
            Assert.Equal((154, false), (friend.UnitAttackDamage, foe.IsBatBuff));
            if (round == 0)
                arena.Run(10.1f);
            else
                bat.Die(null);
            Assert.Equal((150, false), (friend.UnitAttackDamage, friend.IsBatBuff));
        }
    }

    [Fact]
    public void The_abomination_splits_and_is_whole_half_a_minute_after_its_last_part_falls()
    {
        var whole = Call<AbominationObject>(UnitIds.Abomination);
        ShowsWhatItDoes(whole);
        whole.Die(null);
        // A full minute is twice the time of the return, so the whole stays away as long as its
        // parts stand.
        arena.Run(60);
        Assert.Equal(MiniAbominations.Ids, PartyIds());
        // Both shares are cut to whole numbers: an attack of 33 gives parts of 26, and 101 hit
        // points give 20.
        Assert.All(Druid.unitList, mini => Assert.Equal(
            ((int)(0.8f * whole.UnitAttackDamage), (int)(0.2f * whole.UnitMaxHP)), (mini.UnitAttackDamage, mini.UnitMaxHP)));

        // The list is copied first because a death may change unitList during the loop.
        Druid.unitList.ToList().ForEach(mini => mini.Die(null));
        arena.Run(28);
        Assert.Empty(Druid.unitList);
        arena.Run(4);
        Assert.Equal([UnitIds.Abomination], PartyIds());
    }

    [Fact]
    public void An_abomination_called_back_early_takes_its_parts_in()
    {
        Call<AbominationObject>(UnitIds.Abomination).Die(null);
        arena.Run(1.5f);
        Druid.FindFollower(UnitIds.MiniAbomination2)!.Die(null);
        var whole = Call<AbominationObject>(UnitIds.Abomination);
        whole.AfterInit();
        // The parts are still in the party while they are taken in, and the whole stays inactive
        // until that is done.
        Assert.Equal((4, false), (Druid.unitList.Count, whole.Owner.IsActive));

        arena.Run(0.7f);
        Assert.True(Assert.Single(Druid.unitList).Owner.IsActive);
        Assert.All(MiniAbominations.Records(), record => Assert.Equal((false, true), (record.IsLife, record.isEquip)));
    }

    [Fact]
    public void A_resurrected_abomination_does_not_split()
    {
        var whole = Call<AbominationObject>(UnitIds.Abomination);
        whole.Revive();
        whole.Die(null);
        // Long enough for parts to appear, since the test above finds one 1.5 seconds after the
        // death.
        arena.Run(2);

        Assert.Equal([UnitIds.Abomination], PartyIds());
    }

    /// <summary>
    /// Keeps the order of unitList, which the comparisons with a list of ids depend on.
    /// </summary>
    private int[] PartyIds() => [.. Druid.unitList.Select(follower => follower.UnitData.UniqueID)];

    /// <summary>Calls a unique animal to a druid who does no damage of his own.</summary>
    private T Call<T>(int id) where T : OwnerUnitObject
    {
        var record = arena.Profile.SetUniqueAniaml(id);
        // The record must count as equipped and alive before the animal is added from it.
        record.isEquip = record.IsLife = true;
        return Assert.IsAssignableFrom<T>(Druid.AddUniqueAnimal(id, full: true));
    }

    /// <summary>
    /// Sets out a wolf that outlasts any test here and, at a mass of 1000, is hard to push out of
    /// place. Current and maximum hit points are set together so that Lost starts at zero. It also
    /// sets the druid's attack to zero, which stays so for the rest of the test.
    /// </summary>
    private OwnerUnitObject Foe(float x, float y)
    {
        Druid.UnitAttackDamage = 0;
        var foe = arena.SpawnDummy(UnitIds.Wolf, x, y);
        foe.UnitHP = foe.UnitMaxHP = 100_000_000;
        foe.SetMass(1000);
        return foe;
    }

    private void ShowsWhatItDoes(OwnerUnitObject pet)
    {
        var foe = Foe(0, 2);
        // The bat is known by its buff on the druid, the others by being the last to hurt the foe.
        arena.RunUntil(() => pet is BatObject ? Druid.IsBatBuff : foe.LastDamageUnit == pet, 20);
        // The foe is put away so that it cannot draw the attacks meant for a later one.
        foe.Owner.SetActive(false);
    }
}
