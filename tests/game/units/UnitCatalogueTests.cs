/*
 * Sweeps the unit table, so that a new row is covered without a new test: all rows but the druid's
 * are spawned and need an idle clip, and the plain fighters go on to fight, die and come back from
 * the pool. The other tests build the throwers' templates to look at their projectiles, and
 * assemble a unit by hand from four sprites to follow its picture through its states. Each test
 * opens its own Arena before it spawns or builds anything.
 */
namespace Thornkeep.Tests;

public class UnitCatalogueTests
{
    [Fact]
    public void Every_unit_is_drawn_and_each_that_can_fights_dies_and_is_reused()
    {
        using var arena = new Arena();
        var field = new Vector2(0, 100);
        foreach (var data in UnitDataTable.Instance.GetIDs().Select(id => UnitDataTable.Instance.GetData(id)!))
        {
            if (data.name == "Druid")
                continue;
            // The assignment inside the call moves the spot 30 to the right before it is used, so
            // the first unit stands at (30, 100) and no two share a place.
            var unit = UnitSpawner.Spawn<UnitObject>(data.UniqueID, field += new Vector2(30, 0), Layer.Enermy);
            Assert.True(unit.skeletonAnimation!.HasClip(UnitClips.Idle), $"{data} has no figure.");
            if (IsPlainFighter(unit))
                FightDieAndReturn(arena, (OwnerUnitObject)unit);
            unit.Owner.SetActive(false);
        }
    }

    [Fact]
    public void A_thrower_is_armed_with_something_that_lands_in_time()
    {
        using var arena = new Arena();
        // Get gives null for a template without a LongUnitObject, and OfType drops those nulls,
        // which leaves only the throwers.
        var throwers = UnitDataTable.Instance.GetIDs()
            .Select(id => UnitDataTable.Instance.GetData(id)!.Template.Build().Get<LongUnitObject>()).OfType<LongUnitObject>().ToList();

        // Assert.All passes on an empty list, so this keeps the test from succeeding without a
        // single thrower.
        Assert.NotEmpty(throwers);
        Assert.All(throwers, thrower =>
        {
            Assert.NotNull(thrower.projectileObject!.Build().GetInChildren<Renderer>());
            Assert.InRange(thrower.speed, 0.1f, 0.49f);
        });
    }

    [Fact]
    public void A_unit_of_plain_pictures_shows_one_for_each_state_and_holds_its_swing()
    {
        using var arena = new Arena();
        Sprite[] pictures = [.. new[] { "shot-web", "shot-ink", "shot-dust", "shot-gust" }.Select(name => Sprite.Named(name))];
        var picture = new SpriteRenderer(pictures[0]);
        var unit = new ChildUnitObject { renderer = picture };
        (unit.idleSprite, unit.walkSprite, unit.attackSprite, unit.dieSprite) = (pictures[0], pictures[1], pictures[2], pictures[3]);
        Scene.Add(new SceneObject { new Body(), new CircleCollider(0.3f), picture, unit }.At(0, 50));
        unit.Init(UnitIds.Mouse);

        var shown = new List<Sprite?>();
        // Changing nothing records the idle picture first, which keeps the list in step with the
        // four expected sprites.
        Note(() => { });
        Note(() => unit.IsMove = true);
        Note(() =>
        {
            (unit.IsMove, unit.isAttack) = (false, true);
            unit.SetAnimState(UnitObject.UnitStateType.ATTACK);
        });
        Note(() => unit.Die(null));
        Assert.Equal(pictures, shown);

        void Note(Action change)
        {
            change();
            // Three frames pass before the picture is read, so the attack sprite has to last and
            // not just appear for one frame.
            arena.Step(3);
            shown.Add(picture.Sprite);
        }
    }

    // The bombers and the tiger fight only for one side, and the zombie king falls only by its own scene's rules.
    private static bool IsPlainFighter(UnitObject unit) => unit is (ShortUnitObject or LongUnitObject)
        and not (BombBugObject or ZombieBombBugObject or WhiteTigerObject or ZombieBossObject)
        && unit.UnitData is { AttackDamage: > 0, MoveSpeed: > 0 };

    private static void FightDieAndReturn(Arena arena, OwnerUnitObject unit)
    {
        var data = unit.UnitData;
        var victim = arena.SpawnDummy();
        victim.Owner.Layer = Layer.Player;
        // No blow can use up this much health, so the victim outlives the wait and any loss shows
        // as a hit.
        victim.UnitHP = victim.UnitMaxHP = int.MaxValue;
        victim.Position = unit.Position + new Vector2(2 * unit.Owner.LocalScale.Y, 0);
        unit.SetOwnerUnit(null);
        arena.RunUntil(() => victim.UnitHP < victim.UnitMaxHP, 10, $"{data} hits its victim");
        victim.Owner.SetActive(false);

        // Takes exactly the health that is left, which has to count as death without any surplus.
        unit.Damage(unit.UnitHP, victim);
        Assert.False(unit.IsLife, $"{data} survived.");
        arena.RunUntil(() => !unit.Owner.IsActive, 5, $"{data} fades away");

        // The pool may hold older bodies of this id, which it hands out first.
        var again = Enumerable.Range(0, 20).Select(_ => UnitSpawner.Spawn<UnitObject>(data.UniqueID, new(0, -500), Layer.Enermy)).ToList();
        Assert.Contains(unit, again);
        // Dying and fading must leave no trace on the reused unit: it lives, has the table's
        // WildHP, collides again and is back to plain white.
        Assert.Equal((true, data.WildHP, true, Color.White), (unit.IsLife, unit.UnitHP, unit.Collider.Enabled, unit.renderer!.Color));
        again.ForEach(each => each.Owner.SetActive(false));
    }
}
