/*
 * Checks how units behave in the running game: stun, sleep, attack timing, pack leadership,
 * targeting, fleeing, rewards, barriers and reuse. A test spawns units around the druid in its own
 * Arena, triggers one event by a direct call such as Damage, SetStun or SetNight, and advances
 * time by seconds with Run or by frames with Step. Many expectations hang on the exact moment of a
 * check, so the lengths of the runs belong together and cannot be changed one at a time.
 */
namespace Thornkeep.Tests;

public sealed class UnitTests : IDisposable
{
    /// <summary>
    /// Used with its negative as well, which keeps two groups 100 units apart and both of them 50
    /// from the origin.
    /// </summary>
    private static readonly Vector2 FarAway = new(50, 0);

    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void The_latest_stun_decides_when_a_unit_recovers()
    {
        var wolf = arena.SpawnWild(UnitIds.Wolf, at: FarAway);
        wolf.SetStun(3);
        arena.Run(0.5f);
        // The second stun comes at 0.5 s and lasts 1 s, so it ends at 1.5 s. The wolf is checked
        // at 1.4 s, still held, and at 1.7 s, free. Had the first stun of 3 s won, the second
        // check would fail.
        wolf.SetStun(1);
        arena.Run(0.9f);
        Assert.Equal((true, FarAway), (wolf.IsStun, wolf.Position));

        arena.Run(0.3f);
        Assert.False(wolf.IsStun || wolf.stunObject!.IsActive);
        Assert.NotEqual(FarAway, wolf.Position);
    }

    [Fact]
    public void A_day_pack_sleeps_without_twitching_until_one_of_it_is_hit()
    {
        var deer = arena.SpawnWild(UnitIds.Deer, followers: 2, at: FarAway);
        var wolf = arena.SpawnWild(UnitIds.Wolf, at: -FarAway);
        OwnerUnitObject[] herd = [deer, .. deer.unitList];
        foreach (var animal in herd.Append(wolf))
            animal.SetNight(true);
        arena.Run(2);

        Assert.False(wolf.IsSleep);
        // Sleepers use the Death clip, and a finished clip means they lie in its last pose instead
        // of playing it over and over.
        Assert.All(herd, animal => Assert.True(animal.skeletonAnimation is { ClipName: UnitClips.Death, Puppet.IsFinished: true }));

        // The blow falls on the second follower, not on the leader at index 0, so waking has to
        // spread from any place in the pack.
        herd[2].Damage(1, null);
        Assert.DoesNotContain(herd, animal => animal.IsSleep || animal.IsStun || animal.sleepObject!.IsActive);
    }

    [Fact]
    public void A_bite_plays_through_lands_after_its_wind_up_and_repeats_at_the_interval()
    {
        // A stunned druid stays where he is, so the distance to the hog does not change while its
        // bites are timed.
        arena.Druid.IsStun = true;
        var hog = arena.SpawnWild(UnitIds.Hog, at: new(1, 0));
        int clipsPlayedOut = 0;
        hog.skeletonAnimation!.LoopEnded += clip => clipsPlayedOut += clip == UnitClips.Attack ? 1 : 0;
        arena.Druid.UnitHP = arena.Druid.UnitMaxHP = 10_000;
        // Turns lost health into a number of bites: at 30 a bite, 9,940 left means 60 lost and 2
        // hits.
        int Hits() => (10_000 - arena.Druid.UnitHP) / hog.UnitAttackDamage;

        arena.RunUntil(() => hog.isAttack, 1);
        // The bite lands a fifth of the way into the interval. With an interval of 1 s the checks
        // fall at 0.15 s, before it, and 0.25 s, after it. Another 2.6 s reaches 2.85 s, past the
        // bites at 1.2 and 2.2 s but short of the one at 3.2 s, which makes three.
        arena.Run(hog.UnitAttackSpeed * 0.2f - 0.05f);
        Assert.Equal(0, Hits());
        arena.Run(0.1f);
        Assert.Equal(1, Hits());
        arena.Run(hog.UnitAttackSpeed * 2.6f);
        Assert.Equal((3, 3), (Hits(), clipsPlayedOut));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_projectile_hurts_only_while_its_target_is_still_the_throwers(bool targetEscapes)
    {
        arena.Druid.IsStun = true;
        arena.SpawnWild(UnitIds.Spider, at: new(2.5f, 0));
        // The target may move only once the web is in flight. Either way the web is gone half a
        // second later; only the damage differs.
        arena.RunUntil(() => Scene.Find("shot-web") is not null, 5);
        if (targetEscapes)
            arena.Druid.Position = FarAway;
        arena.Run(0.5f);

        Assert.Null(Scene.Find("shot-web"));
        Assert.Equal(targetEscapes, arena.Druid.UnitHP == arena.Druid.UnitMaxHP);
    }

    [Fact]
    public void A_dead_leader_hands_its_pack_to_a_follower()
    {
        var leader = arena.SpawnWild(UnitIds.Wolf, followers: 3, at: FarAway);
        // Copied before the blow, because the leader's death regroups the pack and the test still
        // needs the old members in their old order.
        var pack = leader.unitList.ToArray();
        leader.Damage(leader.UnitHP, null);

        var heir = Assert.Single(pack, wolf => wolf.ownerUnit is null);
        Assert.Equal(pack.Except([heir]), heir.unitList);
        Assert.Equal([heir], pack.Where(wolf => wolf.unitTargetListener!.Owner.IsActive));

        // Only the heir is moved next to the druid. The others are still far off, so they can have
        // him as target only through their new leader.
        heir.MovePosition(new(2, 0));
        arena.Step(3);
        Assert.All(pack, wolf => Assert.Same(arena.Druid, wolf.TargetUnit));
    }

    /// <summary>
    /// The limit itself counts as too far: at 7.9 the wolf is left alone, at 8 it is within 2 of
    /// the origin two frames later.
    /// </summary>
    [Theory]
    [InlineData(7.9f, false)]
    [InlineData(8f, true)]
    public void The_leash_brings_a_distant_follower_back(float distance, bool isBroughtBack)
    {
        var pet = arena.Druid.AddChildUnit(UnitIds.Wolf, new Vector2(distance, 0));
        arena.Step(2);
        Assert.Equal(isBroughtBack, pet.Position.Length() < 2);
    }

    [Fact]
    public void A_forced_target_holds_a_leader_anywhere_but_followers_only_inside_the_circle()
    {
        arena.Druid.IsStun = true;
        var (first, second, outside) = (arena.SpawnDummy(x: 2), arena.SpawnDummy(x: -2), arena.SpawnDummy(x: 9));
        var gem = UnitSpawner.Spawn<UnitObject>(UnitIds.SmallGem, new(0, 1.5f), Layer.Gem);
        var circle = arena.Druid.unitTargetListener!;
        arena.Step(2);

        Assert.Same(gem, circle.GetCurrentTargetUnit());
        // Asking from a position passes over the gem, though it is nearer at 1.5 than the dummies
        // at 2. Both dummies are equally far from the origin and the first is returned; from (-1,
        // 0) the second is 1 away and the first 3.
        Assert.Same(first, circle.GetCurrentTargetUnit(Vector2.Zero));
        Assert.Same(second, circle.GetCurrentTargetUnit(new(-1, 0)));

        circle.SetAgro(outside);
        Assert.Same(outside, circle.GetCurrentTargetUnit());
        // The forced target at x 9 lies outside the circle, and a follower then gets nothing at
        // all instead of falling back on a dummy within it.
        Assert.Null(circle.GetCurrentTargetUnit(Vector2.Zero));

        outside.Die(null);
        Assert.Same(gem, circle.GetCurrentTargetUnit());
    }

    [Fact]
    public void A_fleeing_unit_runs_from_its_target_and_a_culled_one_takes_its_errand_up_again()
    {
        arena.Druid.IsStun = true;
        var deer = arena.SpawnWild(UnitIds.Deer, at: new(1, 0));
        deer.AIUnitObject!.StartEnermyBackAIProc();
        deer.Owner.SetActive(false);
        deer.Owner.SetActive(true);
        arena.Step(4);

        float before = deer.Position.X;
        arena.Run(0.25f);
        // Flight runs at one and a half times the normal speed, away from the druid and so towards
        // larger x. A deer with speed 2 covers 0.75 in the quarter second, give or take 0.05.
        Assert.Equal(deer.UnitMoveSpeed * 1.5f * 0.25f, deer.Position.X - before, 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_kill_by_the_druids_side_pays(bool byDruid)
    {
        arena.Profile.IsEquipMeercat = arena.Profile.IsAutoKill = true;
        int gold = arena.Profile.UserGold;
        var wolf = arena.SpawnWild(UnitIds.Wolf, at: FarAway);
        var killer = byDruid ? arena.Druid : arena.SpawnDummy();
        wolf.Damage(wolf.UnitHP, killer);
        // A blow to a wolf already dead must not pay again, which the experience count of 1 shows.
        wolf.Damage(1, killer);

        var data = wolf.UnitData;
        Assert.InRange(arena.Profile.UserGold - gold, byDruid ? data.StartGold : 0, byDruid ? data.EndGold : 0);
        Assert.Equal(byDruid, arena.Profile.IsTaming(UnitIds.Wolf));
        Assert.Equal(byDruid ? 1 : null, arena.Profile.GetPermanentAnimal(UnitIds.Wolf + UnitIds.ObtainedOffset)?.CurrentExpCount);
    }

    [Fact]
    public void A_fish_is_finished_for_the_material_of_its_mapped_kind()
    {
        arena.Profile.IsEquipMeercat = arena.Profile.IsAutoKill = true;
        var squid = arena.SpawnWild(UnitIds.Squid, catchable: true, at: FarAway);
        squid.Die(null);
        // Read after Die, so that only what Kill itself pays is measured.
        int before = arena.Profile.UserBugMaterial;
        squid.Kill(isMeercat: false);
        Assert.InRange(arena.Profile.UserBugMaterial - before, squid.UnitData.StartMaterialCount, squid.UnitData.EndMaterialCount);
    }

    [Fact]
    public void A_barrier_absorbs_a_hit_that_has_no_attacker()
    {
        foreach (var unit in new[] { arena.Druid, arena.Druid.AddChildUnit(UnitIds.Wolf) })
        {
            unit.SetEffect(Effects.Barrier, true);
            unit.Damage(50, null);
            Assert.Equal(unit.UnitMaxHP, unit.UnitHP);

            // Exactly 50 is missing at the end, not 100: the first hit was swallowed whole and not
            // put off until the barrier fell.
            unit.SetEffect(Effects.Barrier, false);
            unit.Damage(50, null);
            Assert.Equal(unit.UnitMaxHP - 50, unit.UnitHP);
        }
    }

    [Fact]
    public void A_unit_reused_while_its_last_body_was_fading_stays_on_the_field()
    {
        var wolf = arena.SpawnWild(UnitIds.Wolf, at: FarAway);
        wolf.Die(null);
        arena.Run(1);
        wolf.Owner.SetActive(false);

        // Proves that the very same object came back from the pool. The two seconds that follow
        // give a leftover fade time to tint it or switch it off.
        Assert.Same(wolf, arena.SpawnWild(UnitIds.Wolf, at: -FarAway));
        arena.Run(2);
        Assert.Equal((true, Color.White), (wolf.Owner.IsActive, wolf.renderer!.Color));
    }
}
