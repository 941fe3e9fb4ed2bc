/*
 * Yields pictures of units on an empty field, each in an Arena of its own whose profile is set
 * before it starts. The actions spawn units, put them into the state to be shown and run just long
 * enough for it to be seen. Shots that need a herd get theirs from WithHerd.
 */
namespace Thornkeep.Dev;

/// <summary>Fights, herds, marks and the taming pop-ups, on an empty field.</summary>
internal sealed class UnitShots : IShots
{
    private static readonly int[] Herd =
        [UnitIds.Mouse, UnitIds.Wolf, UnitIds.Deer, UnitIds.Rabbit, UnitIds.Hog, UnitIds.Mantis, UnitIds.Toad];

    public IEnumerable<Shot> Shots(string language) =>
    [
        Shot.Of("units/fight", () => WithHerd(6, language), arena =>
        {
            var bull = arena.SpawnWild(UnitIds.BlackBull, catchable: true, followers: 2);
            arena.SpawnWild(UnitIds.Spider, followers: 2, at: new(1, 3));
            arena.Druid.UnitHP = arena.Druid.UnitMaxHP = 5000;
            arena.Run(1.5f);
            // The moment hangs on the web being in flight, so the fight runs until one is in the
            // scene. The few steps after it let the web travel, and the bull is hit only then, so
            // that the blow is still fresh in the picture.
            arena.RunUntil(() => Scene.Find("shot-web") is not null);
            arena.Step(8);
            bull.Damage(100, arena.Druid);
            arena.Step(5);
        }),
        Shot.Of("units/herd", () => WithHerd(40, language), arena =>
        {
            arena.PressAt(new Vector2(300, 450));
            // The pointer is pressed, dragged and not let go, so the drag lasts through the whole
            // run.
            arena.MovePointerTo(new Vector2(380, 500));
            arena.Run(4);
        }),
        Shot.Of("units/crowded", () => WithHerd(14, language), arena =>
        {
            arena.Druid.AddChildUnit(UnitIds.Bear, new Vector2(0.1f, -0.7f)).SetMass(50);
            arena.Run(1);
        }),
        Shot.Of("units/taming", () => new Arena(language: language), arena =>
        {
            arena.SpawnDummy(UnitIds.Bear, -1f, 1.9f).SetNight(true);
            arena.SpawnDummy(UnitIds.Deer, 1.3f, 2.1f).SetCatch(true);
            arena.SpawnDummy(UnitIds.Rabbit, -2, -3).SetStun(5);
            arena.SpawnDowned(UnitIds.Wolf);
        }),
        Shot.Of("units/companions", () => new Arena(profile =>
        {
            profile.IsEquipFish = profile.IsEquipMeercat = profile.IsEquipBird = true;
            profile.GoldFishTimer = 60;
            profile.EquipCostumeAccessaryID = 30202;
        }, language: language), arena =>
        {
            arena.WearArtifact(40404).RatioValue = 100;
            arena.SpawnDummy(UnitIds.Rhino, 1.6f);
            arena.Run(2.1f);
        }),
        Shot.Of("units/timing-check", () => new Arena(language: language), arena =>
        {
            var check = GUIManager.Instance!.TamingUI;
            // The check is given its animal before it is shown, with no need to down one first.
            check.Init(arena.SpawnDummy(UnitIds.Tiger, 9));
            check.Show();
            arena.Run(0.6f);
        }),
    ];

    /// <summary>
    /// Goes round the seven kinds in order. A count of 6 leaves out the toad, and 40 makes five
    /// full rounds and then one more each of the first five kinds.
    /// </summary>
    private static Arena WithHerd(int count, string language) => new(
        profile => profile.AnimalList.AddRange(Enumerable.Range(0, count).Select(index => Herd[index % Herd.Length])), language: language);
}
