/*
 * Checks what bosses do to the world around them: the progress recorded when they die, the skill
 * that joins their third attack, and the summons, coils and traps tied to them. The stage test
 * drives a whole game because its result must survive a restart. The others spawn units in an
 * Arena, call Skill or Die by hand or let the boss fight, then advance simulated time before
 * asserting. Duel supplies the boss and victim where blows or drains are measured.
 */
using static Thornkeep.Tests.Wounds;

namespace Thornkeep.Tests;

public class BossTests
{
    [Theory]
    [InlineData(UnitIds.Mammoth, 0)]
    [InlineData(UnitIds.Hercules, 1)]
    [InlineData(UnitIds.RedDragon, 2)]
    public void Killing_a_stage_boss_opens_the_next_stage_across_a_restart(int id, int stageIndex)
    {
        using var game = TestGame.InStage(1, profile =>
        {
            // Opens the stages up to and including the boss's own, so index 2 opens 0, 1 and 2 and
            // leaves the one after for the kill.
            for (int stage = 0; stage <= stageIndex; stage++)
                profile.OpenStage(stage);
        });
        var boss = game.SpawnWild(id);
        boss.Damage(boss.UnitHP, game.Druid);

        var next = game.Restart(killed: true);
        Assert.Equal([stageIndex], Enumerable.Range(0, 5).Where(next.Profile.IsFristClearStage));
        Activity.instance!.Today_startLogin = 1;
        next.PressStart().Settle().Tap("Adventure");
        next.Run(3);
        Assert.True(next.CanTap($"StageUI/Stage{stageIndex + 2}"));
    }

    [Theory]
    [InlineData(UnitIds.Shark)]
    [InlineData(UnitIds.Octopus)]
    [InlineData(UnitIds.Bluewhale)]
    public void A_sea_boss_sets_its_own_kill_flag(int id)
    {
        using var arena = new Arena();
        arena.SpawnWild(id).Die(null);

        Assert.Equal((id == UnitIds.Shark, id == UnitIds.Octopus, id == UnitIds.Bluewhale),
            (arena.Profile.IsKillWhiteShark, arena.Profile.IsKillOctopus, arena.Profile.IsKillBlueWhwale));
    }

    [Fact]
    public void The_fall_of_a_boss_kept_as_a_pet_is_no_victory()
    {
        using var arena = new Arena();
        foreach (int id in new[] { UnitIds.RedDragon, UnitIds.Shark })
            arena.Druid.AddChildUnit(id + UnitIds.ObtainedOffset).Die(null);

        // A wild RedDragon clears stage index 2 and a wild Shark sets the other flag, so the
        // assertion fails if either pet's death is recorded.
        Assert.False(arena.Profile.IsFristClearStage(2) || arena.Profile.IsKillWhiteShark);
    }

    [Theory]
    [InlineData(UnitIds.Mammoth, 800 / 8)]
    [InlineData(UnitIds.RedDragon, 800)]
    [InlineData(UnitIds.Shark, 800)]
    [InlineData(UnitIds.Octopus, 3 * 400)]
    [InlineData(UnitIds.Bluewhale, 800)]
    [InlineData(UnitIds.Jellyfish, 0)]
    public void The_third_attack_adds_the_skill(int id, int skillDamage)
    {
        using var arena = new Arena();
        var (boss, victim) = Duel(arena, id);
        arena.RunUntil(() => Lost(victim) >= 2 * 800, 15);
        Assert.Equal(2 * 800, Lost(victim));

        arena.RunUntil(() => Lost(victim) > 2 * 800);
        Assert.Equal(id == UnitIds.Mammoth, victim.IsStun);
        // At 100 no fourth blow falls within the next 3 seconds, while the rest of the skill
        // damage still has time to land. The octopus must end at 3 * 800 + 3 * 400 = 3600.
        boss.UnitAttackSpeed = 100;
        arena.Run(3);
        Assert.Equal(3 * 800 + skillDamage, Lost(victim));
    }

    [Theory]
    [InlineData(UnitIds.RedDragon)]
    [InlineData(UnitIds.Jellyfish)]
    public void A_blow_lands_on_the_foe_it_was_aimed_at_though_the_boss_has_turned_away(int id)
    {
        using var arena = new Arena();
        var (boss, aimed) = Duel(arena, id);
        var other = arena.SpawnDummy(UnitIds.Wolf, 0, 101.5f);
        other.Owner.Layer = Layer.Player;
        arena.RunUntil(() => boss.isAttack, 5);
        // Switches the target only once isAttack is set, with the blow under way but not yet
        // landed; the loop below then stops whichever of the two is hit.
        boss.unitTargetListener!.SetAgro(other);
        arena.RunUntil(() => Lost(aimed) + Lost(other) > 0, 5);

        Assert.Equal((800, 0), (Lost(aimed), Lost(other)));
    }

    [Fact]
    public void The_octopus_heals_by_what_it_drains_and_its_coil_never_outlasts_the_suction()
    {
        using var arena = new Arena();
        var (octopus, victim) = Duel(arena, UnitIds.Octopus);
        (octopus.TargetUnit, octopus.UnitHP) = (victim, 1000);
        // Two calls in a row must not stack coils: after one step the octopus has gained 800 in
        // all, from 1000 to 1800, and the victim carries a single coil.
        octopus.Skill();
        octopus.Skill();
        arena.Step();
        Assert.Equal((1800, 1), (octopus.UnitHP, Coils()));

        // The coil is a child of the victim's owner, not of the octopus, so it has to be removed
        // explicitly when the octopus dies.
        octopus.Die(null);
        arena.Step();
        Assert.Equal(0, Coils());

        int Coils() => victim.Owner.Children.Count(child => child.Name == SkillLooks.Suction.Name);
    }

    [Fact]
    public void A_wild_beetle_summons_one_brood_at_a_time_and_then_loses_its_whole_pack()
    {
        using var arena = new Arena();
        var beetle = arena.SpawnWild(UnitIds.Hercules, at: new(0, 100));
        beetle.AddChildUnit(UnitIds.Mouse);
        beetle.Skill();
        arena.Run(9);
        beetle.Skill();
        // One mouse plus four larvae: the second Skill, 9 seconds after the first, added nothing.
        // By 10.2 seconds the mouse is gone too, so the next brood counts 4.
        Assert.Equal(5, beetle.unitList.Count);

        arena.Run(1.2f);
        Assert.Empty(beetle.unitList);
        beetle.Skill();
        Assert.Equal(4, beetle.unitList.Count);
    }

    [Fact]
    public void A_pet_beetle_lends_the_party_three_larvae_for_five_seconds()
    {
        using var arena = new Arena();
        var beetle = arena.Druid.AddChildUnit(UnitIds.Hercules + UnitIds.ObtainedOffset);
        beetle.Skill();
        arena.Run(4.8f);
        // The druid's list holds the beetle as well as its three larvae.
        Assert.Equal(4, arena.Druid.unitList.Count);

        arena.Run(0.4f);
        Assert.Equal([beetle], arena.Druid.unitList);
    }

    [Fact]
    public void A_pet_beetles_new_brood_outlives_the_wait_of_one_that_fell_early()
    {
        using var arena = new Arena();
        var beetle = Assert.IsType<KingbeetleObject>(arena.Druid.AddChildUnit(UnitIds.Hercules + UnitIds.ObtainedOffset));
        beetle.Skill();
        arena.Run(1);
        beetle.larvaObject.ToList().ForEach(larva => larva.Die(null));
        arena.Run(2);
        // The second brood starts at 3 seconds. The check at 5.5 lies past the first brood's
        // five-second end, so a leftover wait would already have removed the new larvae; the one
        // at 8.5 lies past their own end at 8.
        beetle.Skill();
        arena.Run(2.5f);
        Assert.Equal(4, arena.Druid.unitList.Count(unit => unit.IsLife));

        arena.Run(3);
        Assert.Equal([beetle], arena.Druid.unitList.Where(unit => unit.IsLife));
    }

    [Fact]
    public void The_octopus_traps_come_one_a_pass_around_it_and_stay_where_they_were_put()
    {
        using var arena = new Arena();
        var traps = Scene.Add(new SceneObject { Enumerable.Range(0, 3).Select(_ => new SceneObject().Inactive()) });
        var octopus = Scene.Add(new SceneObject().At(50, 0));
        var spawner = Scene.Add(new SceneObject()).Add(new OctopusBackSkillObject(traps));
        spawner.Play(octopus);
        arena.Run(2.5f);
        var place = Assert.Single(traps.Children, trap => trap.IsActive).Position;
        Assert.InRange(Vector2.Distance(place, octopus.Position), 0, 9);

        // Moving the octopus 100 units away separates the two rules: the first trap must keep its
        // old place, while the second must appear within 9 units of the new one.
        octopus.Position = new(-50, 0);
        arena.RunUntil(() => traps.Children[1].IsActive, 5);
        spawner.Stop();
        arena.Run(10);
        Assert.Equal((place, false), (traps.Children[0].Position, traps.Children[2].IsActive));
        Assert.InRange(Vector2.Distance(traps.Children[1].Position, octopus.Position), 0, 9);
    }

    /// <summary>A boss of attack 800 beside a victim, far from the druid.</summary>
    private static (OwnerUnitObject Boss, OwnerUnitObject Victim) Duel(Arena arena, int id)
    {
        var victim = arena.SpawnDummy(UnitIds.Wolf, 0, 100);
        victim.Owner.Layer = Layer.Player;
        var boss = arena.SpawnWild(id, at: victim.Position + new Vector2(id == UnitIds.Mammoth ? 1.8f : 2.4f, 0));
        boss.UnitAttackDamage = 800;
        return (boss, victim);
    }
}
