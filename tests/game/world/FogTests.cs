/*
 * Checks the fog over the minimap and the expanded map that opens from it: which spots are saved
 * as uncovered, when time stops, and when a warp is refused. The last two tests write older forms
 * of the saved fog into Preferences and let FogDataManager convert them. They set the keys before
 * calling LoadTable, since that call does the reading.
 */
namespace Thornkeep.Tests;

public class FogTests
{
    [Fact]
    public void SavedIndicesKeepTheirMeaningAndStandingStillAddsNone()
    {
        using var game = TestGame.InStage(1);
        game.Run(4);

        var fog = MinimapUI.Instance!.texture;
        Assert.Equal((100, 100), (fog.Width, fog.Height));
        // Index 5050 is 50 * 100 + 50, the middle of the 100 by 100 texture. Four seconds on one
        // spot must save it once.
        Assert.Equal([5050], FogDataManager.Instance.GetFogPos(0));
        // Alpha 0 is uncovered and 1 is fog. Measured from (50, 50), the first pixel is about 2.8
        // away and the second 3, so the edge of sight lies between them.
        Assert.Equal((0, 1), (fog.GetPixel(48, 48).A, fog.GetPixel(47, 50).A));

        // So far out the druid is off the map, and no index may be added for it.
        game.Druid.Position = new Vector2(600, 0);
        game.Run(2);
        Assert.Equal([5050], FogDataManager.Instance.GetFogPos(0));
    }

    [Fact]
    public void TheExpandedMapStopsTimeUntilItIsClosed()
    {
        using var game = TestGame.InStage(1);
        game.Press("Minimap");
        Assert.Equal(0, Time.Scale);
        Assert.Empty(game.TextFaults());

        game.Back();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void AWarpIsRefusedBeforeAnyChargeFromACaveOrToAnUnloadedField()
    {
        // Ample materials make sure that a refusal below cannot come from a lack of funds.
        using var game = TestGame.InStage(1, profile => profile.UserMamMaterial = profile.UserRepMaterial = profile.UserBugMaterial = 1000);
        var (minimap, portals) = (MinimapUI.Instance!, GameManager.Instance!.mapObject.portals);
        PortalObject Place(int id, float x) =>
            Scene.Add(PortalObject.Create(id, new MoneyMaterial { MamValue = 30 }).At(x, -10)).Require<PortalObject>();
        var (portal, unloaded) = (Place(1, 10), Place(2, -10));
        portals.AddRange([portal, unloaded]);
        minimap.Init(GameManager.Instance.mapObject);
        // Neither landmark has been found yet, so the portal must not even offer its price.
        minimap.OnPortal(portal);
        Assert.False(game.Settle().IsShown("PayBoxUI"));

        // Both portals now count as found, which leaves only the druid's place and the missing
        // field as grounds for refusal.
        game.Profile.findLandMarkList.AddRange(portals.Select(found => found.GetLandMarkID()));
        portals.Remove(unloaded);
        foreach (var (from, to) in new[] { (new Vector2(600, 0), portal), (Vector2.Zero, unloaded) })
        {
            game.Druid.Position = from;
            minimap.OnPortal(to);
            Assert.False(game.Settle().IsShown("PayBoxUI"));
            // The message is closed here, so that the next case starts without it.
            game.Press("MessageBoxUI/OK");
        }

        minimap.OnPortal(portal);
        game.Settle().Tap("PayBoxUI/Pay");
        Assert.True(Vector2.Distance(game.Druid.Position, portal.GetTargetPos()) < 0.5f);
        // Only the one accepted warp was paid: 1000 - 30 = 970.
        Assert.Equal(970, game.Profile.UserMamMaterial);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ConvertingOneStagesOldFogKeepsTheOthers(int stage)
    {
        using var game = TestGame.AtTitle();
        // The old form holds a colour for each pixel. The first has alpha 1 and the second alpha
        // 0, so only index 1 is uncovered.
        Preferences.SetString($"Fog{stage}", """{"target":[{"r":0,"g":0,"b":0,"a":1},{"r":0,"g":0,"b":0,"a":0}]}""");
        Preferences.SetString("FogPosList1", """{"target":[7,8]}""");

        FogDataManager.Instance.LoadTable();
        // The restart shows that the converted list was stored, and not merely kept in memory.
        game.Restart();

        Assert.Equal([1], FogDataManager.Instance.GetFogPos(stage));
        Assert.Equal([7, 8], FogDataManager.Instance.GetFogPos(1));
        Assert.False(Preferences.HasKey($"Fog{stage}"));
    }

    [Fact]
    public void TheNewerOfTwoOldFormsDecidesAndARestoredBackupIsKept()
    {
        using var game = TestGame.AtTitle();
        Preferences.SetString("Fog2", """{"target":[{"r":0,"g":0,"b":0,"a":1},{"r":0,"g":0,"b":0,"a":0}]}""");
        // The two forms disagree: Fog2 would give index 1, this one index 0. The result below must
        // be 0, and both old keys must go.
        Preferences.SetString("SerializationFog2", """{"target":[{"R":0,"G":0,"B":0,"A":0},{"R":0,"G":0,"B":0,"A":1}]}""");
        var store = FogDataManager.Instance;

        store.LoadTable();
        Assert.Equal("""{"target":[0]}""", Preferences.GetString("FogPosList2"));
        Assert.False(Preferences.HasKey("Fog2") || Preferences.HasKey("SerializationFog2"));

        (store.FogPosList[2], store.IsLoadString) = ([42], true);
        // Storage still holds index 0, so a table read from there would replace the 42. With
        // IsLoadString set, the list in memory must win.
        store.LoadTable();
        Assert.Equal([42], store.GetFogPos(2));
    }
}
