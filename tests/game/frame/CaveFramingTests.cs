/*
 * Checks that the camera stops at a cave's wall while the druid is inside and centres on him again
 * after he leaves.
 */
namespace Thornkeep.Tests;

public class CaveFramingTests
{
    [Fact]
    public void TheCameraKeepsInsideACaveAndFollowsAgainOutside()
    {
        using var game = TestGame.InStage(1);
        var cave = game.EnterCave(UnitIds.Hog);
        var camera = Camera.Main!;
        var rightWall = cave.Position.X + cave.GetColliderSize().X / 2;

        // Only 1 from the wall, the druid is nearer to it than half the view's width, so the wall
        // must hold the camera back.
        game.Druid.MovePosition(new Vector2(rightWall - 1, cave.Position.Y - 1));
        game.Run(0.5f);
        Assert.Equal(cave.Position.Y, camera.Position.Y, tolerance: 0.25f);
        Assert.Equal(rightWall, camera.View.Right, tolerance: 0.25f);

        game.PressCaveExit(cave);
        game.Run(2.5f);
        Assert.True(Vector2.Distance(camera.Position, game.Druid.Position) < 0.5f);
    }
}
