/*
 * Tests the windows that reveal drawn masks and artifacts, presented directly through Init without
 * a purchase. Time.Scale is 0 throughout, so the reveals and delays have to run on time that
 * ignores the scale. The tests press, settle for a given time and check which controls exist and
 * whether the window closed.
 */
namespace Thornkeep.Tests;

public sealed class DrawWindowTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();

    // The shop pauses the game while these windows are open.
    public DrawWindowTests() => Time.Scale = 0;

    private static int[] Masks => EquipmentDataTable.Instance.GetIDs(EquipmentType.Accessary);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASingleMaskMustBeLookedAtForTwoSeconds()
    {
        var window = game.Present<NormalGachyaUI>(ui => ui.Init(Masks[0]));
        // Back must not skip the reveal: the mask is still unopened and OK has not appeared.
        game.Back();
        Assert.False(game.IsShown("NormalGachyaUI/OK"));

        // This OK comes too early and must be ignored; 1.5 seconds later the prize is still shown.
        game.Press("NormalGachyaUI/Open", "NormalGachyaUI/OK").Settle(1.5f);
        Assert.True(window.isShow && game.IsShown("NormalGachyaUI/Prize"));
        game.Press("NormalGachyaUI/OK");
        Assert.Equal((false, true), (window.isShow, BackButtonManager.Instance.IsBack));
    }

    [Fact]
    public void TenMasksCloseOnlyWhenAllAreOpen()
    {
        // The slice throws if the table has fewer than ten masks.
        var window = game.Present<HighGachyaUI>(ui => ui.Init(Masks[..10]));
        game.Press("HighGachyaUI/Open");
        Assert.False(game.CanTap("HighGachyaUI/OK"));

        game.Press("HighGachyaUI/Skip").Settle(1);
        Assert.Equal(10, window.Host.SelfAndDescendants().OfType<PrizeBox>().Count(box => box.IsOpen));
        game.Press("HighGachyaUI/OK");
        Assert.False(window.isShow);
    }

    [Fact]
    public void AnArtifactBoxOpensByItselfAndListsItsContents()
    {
        var artifact = ArtifactDataTable.Instance.GetData(ArtifactDataTable.Instance.GetIDs()[0])!;
        // The same artifact twice must give two entries in the list, not one merged entry.
        game.Present<ArtifactBoxUI>(ui => ui.Init(1, [artifact.UniqueID, artifact.UniqueID]));
        Assert.False(game.Settle(1).IsShown("ArtifactRewardUI"));

        // Nothing is pressed: the list is absent after one second and has replaced the box after
        // two.
        game.Settle(1);
        Assert.False(game.IsShown("ArtifactBoxUI"));
        Assert.Equal(2, game.VisibleTexts("ArtifactRewardUI").Count(text => text == artifact.ArtifactName));
        game.Back();
        Assert.False(game.Settle().IsShown("ArtifactRewardUI"));
    }
}
