/*
 * Checks that CamManager.SetSize widens the camera for eleven followers but not for ten, nor at x
 * = 400.5. The expected size is 5 plus followers times collider distance over ten, so eleven
 * followers add 1.1 collider distances.
 */
namespace Thornkeep.Tests;

public class PartyZoomTests
{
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
        Assert.Equal(5 + (zooms ? followers * druid.unitList[0].GetColliderDistance() / 10 : 0), camera.Size, 0.01f);
    }
}
