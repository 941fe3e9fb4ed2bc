/*
 * Checks the camera in running games: held by a cave's walls, zoomed out for a large party or a
 * near boss, and still during a tutorial step. Each test changes one condition, runs long enough
 * for the camera to settle and compares its place, size or view. Stages are used where a cave or
 * boss is needed, bare scenes elsewhere.
 */
namespace Thornkeep.Tests;

public class CameraInPlayTests
{
    [Fact]
    public void TheCameraKeepsInsideACaveAndFollowsAgainOutside()
    {
        using var game = TestGame.InStage(1);
        var cave = game.EnterCave(UnitIds.Hog);
        var camera = Camera.Main!;
        // The cave's position is its centre, so half the width leads to the wall.
        var rightWall = cave.Position.X + cave.GetColliderSize().X / 2;

        // So close to the wall a camera centred on the druid would show what lies beyond it.
        game.Druid.MovePosition(new Vector2(rightWall - 1, cave.Position.Y - 1));
        game.Run(0.5f);
        Assert.Equal(cave.Position.Y, camera.Position.Y, tolerance: 0.25f);
        Assert.Equal(rightWall, camera.View.Right, tolerance: 0.25f);

        game.PressCaveExit(cave);
        game.Run(2.5f);
        Assert.True(Vector2.Distance(camera.Position, game.Druid.Position) < 0.5f);
    }

    /// <summary>
    /// The first two rows fix the threshold between 10 and 11 followers. The third has enough
    /// followers but puts the druid far off at 400.5, where the size must stay the same.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(11, 0, true)]
    [InlineData(11, 400.5f, false)]
    public void OnlyALargePartyInTheOpenZoomsTheCameraOut(int followers, float x, bool zooms)
    {
        using var game = BareScenes.Field(profile => profile.AnimalList.AddRange(Enumerable.Repeat(UnitIds.Mouse, followers)));
        var (druid, camera) = (PlayerObject.Instance!, Camera.Main!);
        game.Run(1);
        (camera.Size, druid.Position) = (Camera.DefaultSize, new Vector2(x, 0));

        CamManager.Instance!.SetSize();
        game.Run(1.1f);

        Assert.Equal(followers, druid.unitList.Count);
        // Each follower adds a tenth of its collider distance: 11 followers at 0.5 give 5.55.
        Assert.Equal(5 + (zooms ? followers * druid.unitList[0].GetColliderDistance() / 10 : 0), camera.Size, 0.01f);
    }

    [Fact]
    public void TheViewIsWiderOnlyWhileABossIsNearAndStands()
    {
        using var game = TestGame.InStage(4);
        game.Toughen();
        // At 20 away the boss is too far to count, so its mere presence must leave the size alone.
        var shark = game.Sea.SpawnBoss(UnitIds.Shark, game.Druid.Position + new Vector2(20, 0), hpFactor: 1000, attackFactor: 1);
        game.Run(1.1f);
        Assert.Equal(Camera.DefaultSize, Camera.Main!.Size);

        shark.Position = game.Druid.Position + new Vector2(3, 0);
        game.Run(1.1f);
        // The view must now reach past the shark, which stands 3 to the right.
        Assert.True(Camera.Main.View.Right > game.Druid.Position.X + 4);

        shark.SetCatch(false);
        shark.Die(game.Druid);
        game.Run(1.1f);
        Assert.Equal(Camera.DefaultSize, Camera.Main.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NeitherCameraMovesWhileAStepCoversTheScreen(bool isHome)
    {
        using var game = isHome ? BareScenes.Home() : BareScenes.Field();
        game.Profile.IsTutorial = false;
        var lesson = Scene.Add(new SceneObject("Lesson") { new TutorialManager([new("look", TutorialType.UI)]) }).Require<TutorialManager>();
        game.Profile.TutorialKey = "look";
        lesson.StartTutorial("look");
        var held = Camera.Main!.Position;

        // Moving the druid gives the camera something to follow, so standing still proves that the
        // step holds it.
        game.Druid.Position += new Vector2(3, 2);
        game.Run(1);
        Assert.Equal(held, Camera.Main.Position);

        lesson.EndTutorial("look");
        game.Run(1);
        Assert.NotEqual(held, Camera.Main.Position);
    }
}
