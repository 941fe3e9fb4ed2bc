using static Thornkeep.Game.UnitIds;

namespace Thornkeep.Game;

/// <summary>The habits of the species, whatever class plays them: who is up at night, who flies and who throws what.</summary>
public static class SpeciesTraits
{
    private static readonly HashSet<int> Flyers =
        [Bee, WaspBee, Moth, Pteranodon, ZombieBee, ZombiePteranodon, CaveBat, Phoenix, Jellyfish, Ray, EvilMantaRay];

    /// <summary>The land and sea animals sleep at night unless their rows say `night`; the dark, the undead and the rest never do.</summary>
    public static bool IsNightAnimal(int species) =>
        Units.GetData(species) is { IsUpAtNight: true }
        || (species != UnitIds.Druid && Units.StageIndexOf(species) is var stage && (stage < 0 || Units.Stages[stage].Dark));

    public static void Apply(UnitObject unit, int species, UnitType kind, float size)
    {
        unit.isNightAnimal |= IsNightAnimal(species);
        unit.isFly |= Flyers.Contains(species);
        if (unit is LongUnitObject { projectileObject: null } thrower)
            ProjectileOf(species).Arm(thrower, size);
        else if (unit is ShortUnitObject fighter)
            fighter.attackSoundName ??= kind == UnitType.Bug ? Sounds.Pincers : Sounds.Bite;
    }

    private static Projectile ProjectileOf(int species) => species switch
    {
        Rabbit => Projectile.Carrot,
        Monkey or MonkeyDuo => Projectile.Banana,
        Spider => Projectile.Web,
        FireFox or Phoenix or RedDragon => Projectile.Fireball,
        Bee or WaspBee or ZombieBee or Lionfish or Blowfish or EvilBlowfish => Projectile.Sting,
        Moth => Projectile.Dust,
        Pteranodon or ZombiePteranodon => Projectile.Gust,
        Seahorse or EvilSeahorse or SeaAnemone => Projectile.Bubble,
        Squid => Projectile.Ink,
        Jellyfish or Ray or EvilMantaRay or BlueDragon => Projectile.Spark,
        LongNative => Projectile.Boomerang,
        BombBug or ZombieBombBug => Projectile.Bomb,
        _ => Projectile.Venom,
    };
}
