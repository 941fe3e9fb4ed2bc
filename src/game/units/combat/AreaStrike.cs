namespace Thornkeep.Game;

/// <summary>Blows that land on a patch of ground. They find every unit there, living or dead, that is not on the caster's side.</summary>
public static class AreaStrike
{
    public static List<UnitObject> UnitsInCircle(UnitObject caster, Vector2 centre, float radius) =>
        UnitsAmong(Physics.OverlapCircleAll(centre, radius, ~caster.Owner.Layer));

    public static List<UnitObject> UnitsInSweep(UnitObject caster, Vector2 from, float radius, Vector2 direction, float distance) =>
        UnitsAmong(Physics.CircleCastAll(from, radius, direction, distance, ~caster.Owner.Layer).Select(hit => hit.Collider));

    public static void Circle(UnitObject caster, Vector2 centre, float radius, int damage) =>
        Hit(UnitsInCircle(caster, centre, radius), damage, caster);

    /// <summary>Strikes what a circle touches as it moves along a direction.</summary>
    public static void Sweep(UnitObject caster, Vector2 from, float radius, Vector2 direction, float distance, int damage) =>
        Hit(UnitsInSweep(caster, from, radius, direction, distance), damage, caster);

    private static void Hit(List<UnitObject> units, int damage, UnitObject caster)
    {
        foreach (var unit in units)
            unit.Damage(damage, caster);
    }

    private static List<UnitObject> UnitsAmong(IEnumerable<Collider> colliders) =>
        [.. colliders.Select(UnitObject.Of).OfType<UnitObject>()];
}
