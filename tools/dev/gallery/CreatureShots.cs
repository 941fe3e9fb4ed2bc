/*
 * Catches each skill at a chosen moment. Boss sets a wild creature against the druid, while Unique
 * equips an animal in the profile and gives it dummies to face. Both end in Await, which waits for
 * an object that the skill creates, places the camera and then runs on for the seconds given in
 * the list. The traders need no such wait and simply run for a moment.
 */
namespace Thornkeep.Dev;

/// <summary>Every boss and unique animal in the middle of its skill, and the traders.</summary>
internal sealed class CreatureShots : IShots
{
    /// <summary>
    /// Given as both health and maximum, so that neither the druid nor the boss falls before the
    /// skill shows.
    /// </summary>
    private const int Unkillable = 50_000_000;

    /// <summary>
    /// Added to the camera's position, which moves the view up and leaves room above the creatures.
    /// </summary>
    private static readonly Vector2 Headroom = new(0, 1.8f);

    public IEnumerable<Shot> Shots(string language) =>
    [
        Boss("mammoth", UnitIds.Mammoth, Effects.MammothSkill, 0.15f),
        Boss("hercules", UnitIds.Hercules, Effects.HerculesSkill, 0.3f),
        Boss("red-dragon-breath", UnitIds.RedDragon, "FireBreath", 0.5f),
        Boss("red-dragon", UnitIds.RedDragon, "Meteor", 1.75f),
        Boss("shark", UnitIds.Shark, "Bite", 0.1f),
        Boss("octopus", UnitIds.Octopus, "Suction", 0.4f),
        Boss("blue-whale", UnitIds.Bluewhale, "Wave", 0.5f),
        Boss("jellyfish", UnitIds.Jellyfish, "Shock", 0.3f),
        Unique("blue-dragon", UnitIds.BlueDragon, "Bolt", 0.12f),
        Unique("phoenix", UnitIds.Phoenix, "Flame", 0.42f),
        Unique("tortoise", UnitIds.BlackTortoise, "Breath", 0.42f),
        Unique("tiger", UnitIds.WhiteTiger, "Tornado", 3.2f),
        Unique("gold-dragon", UnitIds.GoldDragon, "GoldBolt", 0.08f),
        Unique("gold-dragon-summons", UnitIds.GoldDragon, "Summons", 0.6f),
        Unique("gold-dragon-cloud", UnitIds.GoldDragon, "Lit", 0.08f),
        Unique("bomb-bug", UnitIds.BombBug, Effects.MeteorBomb, 0.12f),
        Unique("bat", UnitIds.CaveBat, "BatSkill", 1),
        Unique("snail", UnitIds.RockSnail, "Shield", 0.25f, snail => snail.Skill()),
        Unique("monkeys", UnitIds.MonkeyDuo, Effects.StunAttack, 0.1f, monkeys => monkeys.UnitSkillValue = 100),
        Unique("abomination", UnitIds.Abomination, Effects.AbominationRevive, 0.6f, brute => brute.Die(null)),
        Shot.Of("creatures/traders", () => new Arena(language: language), arena =>
        {
            Trader(TribeShopType.Animal, new(-0.4f, 1.3f));
            Trader(TribeShopType.GoldToJewel, new(-0.4f, -2.6f));
            arena.Run(0.6f);
        }),
    ];

    private static Shot Boss(string name, int id, string sign, float seconds) => Shot.Of($"creatures/{name}", () => new Arena(), arena =>
    {
        arena.Druid.UnitHP = arena.Druid.UnitMaxHP = Unkillable;
        var boss = arena.SpawnWild(id, at: new(2.2f, 0.6f));
        boss.UnitHP = boss.UnitMaxHP = Unkillable;
        Await(arena, sign, seconds, boss);
    });

    /// <summary>
    /// The prompt runs once the dummies stand and before the wait begins. It serves animals that
    /// need a push: the snail is told to use its skill, the monkeys get a skill value of 100, and
    /// the abomination is killed so that its revival shows.
    /// </summary>
    private static Shot Unique(string name, int id, string sign, float seconds, Action<OwnerUnitObject>? prompt = null) =>
        Shot.Of($"creatures/{name}", () => new Arena(profile => profile.SetUniqueAniaml(id).isEquip = true), arena =>
        {
            // The follower is there because the profile given to the arena has the animal
            // equipped.
            var pet = arena.Druid.FindFollower(id)!;
            pet.Position = new(-1.2f, 1.2f);
            arena.SpawnDummy(UnitIds.Wolf, 1.5f, 1.4f);
            arena.SpawnDummy(UnitIds.Hog, 2, 0.4f);
            arena.SpawnDummy(UnitIds.Wolf, 0.9f, 2.5f);
            prompt?.Invoke(pet);
            Await(arena, sign, seconds, pet);
        });

    /// <summary>Runs until some seconds after the object of that name shows, and frames the one who made it beside the druid.</summary>
    private static void Await(Arena arena, string sign, float seconds, UnitObject actor)
    {
        // The camera manager is turned off first, so that it does not move the camera away from
        // the place set below.
        CamManager.Instance!.Enabled = false;
        // Compares only the start of the name, so "Bolt" would also match "Bolt 2". A sign must
        // therefore not begin the name of anything already in the scene, or the wait ends too
        // early.
        arena.RunUntil(() => Scene.Root.SelfAndDescendants().Any(each => each.Name.StartsWith(sign, StringComparison.Ordinal)), 30, sign);
        // Lies nearer the actor for a boss and nearer the druid for its own animal. With the druid
        // at (0, 0) and a boss at (2.2, 0.6), the camera goes to (1.32, 0.36) and Headroom lifts
        // it to (1.32, 2.16). It is set once and does not follow later movement.
        Camera.Main!.Position = Vector2.Lerp(arena.Druid.Position, actor.Position, actor.IsPlayerSide ? 0.1f : 0.6f) + Headroom;
        arena.Run(seconds);
    }

    private static void Trader(TribeShopType type, Vector2 place)
    {
        var trader = UnitSpawner.Spawn<ShortNativeObject>(UnitIds.ShortNative, place, Layer.Player);
        trader.AddChildUnit(UnitIds.LongNative, place - new Vector2(1.3f, 0));
        // Must come before the next line, which moves the shop object. For a trader at (-0.4, 1.3)
        // that object ends at (1.3, 1.3).
        trader.SetShopObject(type);
        trader.shopObject!.Position = place + new Vector2(1.7f, 0);
    }
}
