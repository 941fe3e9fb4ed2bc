using System.Collections.Concurrent;

namespace Thornkeep.Tests;

public class MapTests
{
    [Theory]
    [InlineData("home")]
    [InlineData("stage1")]
    [InlineData("stage2")]
    [InlineData("stage3")]
    public void EveryPictureOfAMapExists(string name)
    {
        using var host = new HeadlessHost();

        Assert.DoesNotContain(MapLayout.Named(name).Pictures.Select(picture => picture.Picture).Distinct(),
            picture => Sprite.Find(picture) is null);
    }

    [Fact]
    public void TheFirstStageIsCoveredOnceByFieldsOfOrdinaryAnimals()
    {
        using var game = TestGame.InStage(1);
        var fields = Scene.FindAll<AnimalFieldObject>();

        for (var draw = 0; draw < 300; draw++)
        {
            var point = new Vector2(Rng.Range(-100f, 100f), Rng.Range(-100f, 100f));
            Assert.Single(fields, field => field.collider2D.Contains(point));
        }

        Assert.All(fields.SelectMany(field => field.animalInfo.Concat(field.nightAnimalInfo)), entry =>
            Assert.True(UnitDataTable.Instance.StageIndexOf(entry.OwnerUniqueID) == 0 && entry.Ratio > 0, $"{entry.OwnerUniqueID}"));
        Assert.All(fields, field => Assert.Contains(field.animalInfo, entry => entry.MaxRange >= 5));
    }

    [Theory]
    [InlineData(-8.5f, 1.5f, 0, 1)]
    [InlineData(20, -88, 0, -1)]
    [InlineData(-86, 30, -1, 0.2f)]
    public void ShoresAndTheEdgeStopTheDruid(float x, float y, float dx, float dy)
    {
        using var game = TestGame.InQuietStage(1);
        game.Druid.MovePosition(new Vector2(x, y));
        game.Steer(new Vector2(dx, dy));

        for (var step = 0; step < 30; step++)
        {
            game.Run(0.25f);
            Assert.False(MapLayout.Named("stage1").RegionAt(game.Druid.Position).IsSolid);
        }
    }

    /// <summary>
    /// A terrain is built ahead on another thread while the screen fades in, or not begun by the time the scene needs it, or
    /// foreseen for another map: in each case the scene gets the whole terrain of its own map, as if it were built in place.
    /// </summary>
    [Theory]
    [InlineData("stage1", true)]
    [InlineData("stage1", false)]
    [InlineData("stage2", true)]
    [InlineData(null, true)]
    public void ATerrainBuiltAheadOrNotIsTheSameAsOneBuiltInPlace(string? foreseen, bool isWorkDone)
    {
        using var host = new HeadlessHost();
        var preloader = new HeldPreloader();
        host.App.Services.Add<IPreloader>(preloader);
        var map = MapLayout.Named("stage1");
        var inPlace = Describe(MapBuilder.Terrain(map));

        MapBuilder.Foresee(foreseen);
        if (isWorkDone)
        {
            var worker = new Thread(preloader.RunAll);
            worker.Start();
            worker.Join();
        }

        var taken = MapBuilder.Terrain(map);
        preloader.RunAll();

        Assert.Equal(inPlace, Describe(taken));
        Assert.Equal(inPlace, Describe(MapBuilder.Terrain(map)));
    }

    /// <summary>Every object under a terrain, with its place, layer and components, in order.</summary>
    private static List<string> Describe(SceneObject terrain) =>
    [
        .. terrain.SelfAndDescendants(true).Select(node =>
            $"{node.Path} {node.LocalPosition} {node.Rotation} {node.LocalScale} {node.Layer} {string.Join(',', node.Components.Select(part => part.GetType().Name))}"),
    ];

    /// <summary>Keeps the background's work until the test runs it.</summary>
    private sealed class HeldPreloader : IPreloader
    {
        private readonly ConcurrentQueue<Action> held = new();

        public void Enqueue(Action prepare) => held.Enqueue(prepare);

        public void RunAll()
        {
            while (held.TryDequeue(out var prepare))
            {
                prepare();
            }
        }
    }
}
