/*
 * Checks that the druid's figure data and the SpineControl wardrobe calls agree on which piece
 * sits in which slot. Some tests count the strokes that PiecesDrawn records from a fresh puppet,
 * so dressing done for one count cannot leak into the next. The others dress a puppet or a scene's
 * druid through SpineControl and read the attachment names back. There the order of calls matters,
 * since a later garment has to clear what an earlier one put on.
 */
namespace Thornkeep.Tests;

public sealed class DruidArtTests
{
    private static readonly Figure Druid = Figure.Find("druid")!;

    [Theory]
    [InlineData("idle", "idle_huo")]
    [InlineData("idlepose1", "idlepose1_huo")]
    [InlineData("idlepose2", "idlepose2_huo")]
    [InlineData("move1", "move1_huo")]
    [InlineData("attack", "attack_huo")]
    [InlineData("death", "death_huo")]
    [InlineData("qixing_idle", "qixing_idle_huo")]
    [InlineData("qixing_move1", "qixing_move1_huo")]
    [InlineData("qixing_move2", "qixing_move_huo")]
    [InlineData("qixing_attack", "qixing_attack_huo")]
    [InlineData("qixing_death", "qixing_death_huo")]
    public void TheTorchShowsOnlyInItsOwnClipsAndNoClipDealsABlow(string plain, string lit)
    {
        // A lit clip must paint exactly two strokes more than its plain twin: if idle painted 12,
        // idle_huo must paint 14.
        const int StickAndFlame = 2;
        Assert.Equal(PiecesDrawn(plain) + StickAndFlame, PiecesDrawn(lit));
        Assert.Empty(Druid.FindClip(plain)!.Events.Concat(Druid.FindClip(lit)!.Events));
    }

    [Fact]
    public void EquipmentAndMountsDrawnInOtherFilesAreWorn()
    {
        var bare = PiecesDrawn("idle");
        Assert.Equal(bare + 1, PiecesDrawn("idle", druid => druid.SetAttachment("tou/maozi", "Tou/T3 (1)")));
        // KONG2 paints nothing in the weapon slot, so the count falls by the one piece worn there
        // by default.
        Assert.Equal(bare - 1, PiecesDrawn("idle", druid => druid.SetAttachment("Wuqi/A1", "KONG2")));
        Assert.All(["zuoji1", "zuoji2", "zuoji3"], mount => Assert.True(PiecesDrawn("qixing_idle", druid => druid.SetSkin(mount)) > bare));
    }

    [Fact]
    public void AHatWithNothingBehindTakesOffThePreviousHatsBackPiece()
    {
        const int RamHornHelm = 10210;
        var druid = new Puppet(Druid);
        // Both hats go on the same puppet, because the second call must empty a slot rather than
        // find it untouched.
        SpineControl.Instance.ChangeAccessaryUI(druid, GearIds.WolfHood);
        SpineControl.Instance.ChangeAccessaryUI(druid, RamHornHelm);

        Assert.Equal(("Tou/T14", "KONG"), (druid.GetAttachment("tou/maozi2"), druid.GetAttachment("tou/maozi")));
    }

    [Theory]
    [InlineData(false, 10004, "Wuqi/B2", "KONG", "B2")]
    [InlineData(true, 10004, "KONG2", "Wuqi/B2", "B2")]
    [InlineData(false, 10015, "Wuqi/A2", "KONG", "A2")]
    [InlineData(true, 10015, "KONG2", "KONG", "A2")]
    public void AWeaponGoesInTheHandOfTheWayTheDruidTravelsAndAnUnknownOneOnlyEmptiesTheOther(
        bool isRiding, int weapon, string onFoot, string riding, string effect)
    {
        using var game = BareScenes.Home();
        var (druid, wardrobe) = (game.Druid, SpineControl.Instance);
        // The first weapon goes on before the riding flag is set, so the second call must also
        // clear the hand that is no longer used. Riding with 10015 shows the partial case: both
        // slots end empty, yet the effect skin still turns to A2.
        wardrobe.ChangeWeaponSkin(druid.playerSke, druid.texiao, 10001);
        game.Profile.IsEquipBird = isRiding;
        wardrobe.ChangeWeaponSkin(druid.playerSke, druid.texiao, weapon);

        var figure = druid.playerSke.Puppet;
        Assert.Equal((onFoot, riding, effect), (figure.GetAttachment("Wuqi/A1"), figure.GetAttachment("Wuqi/qian"), druid.texiao.Puppet.Skin));
    }

    [Fact]
    public void TheCoveredCoatShowsItsScarfTwiceAndAHalfHatKeepsTheLowerHair()
    {
        var druid = new Puppet(Druid);
        SpineControl.Instance.ChangeArmorUI(druid, 10106);
        SpineControl.Instance.ChangeArmorUI(druid, 10104);
        SpineControl.Instance.ChangeAccessaryUI(druid, 10219);

        // Slots and expected names pair up by position. The first two hair slots are emptied and
        // the last two keep their own hair.
        string[] slots = ["weijin", "yifu4zedang", "youshou", "zuoshou", "toufa1", "toufa2", "toufa3", "toufa4"];
        Assert.Equal(
            ["Yifu/Ye1", "Yifu/Ye1", "youshou", "zuoshou", "KONG", "KONG", "toufa3", "toufa4"], slots.Select(druid.GetAttachment));
    }

    /// <summary>
    /// Counts the strokes of a clip's first frame. The shadow is off so that only the figure's
    /// pieces count, and time is pinned to 0 so that two counts compare the same moment.
    /// </summary>
    private static int PiecesDrawn(string clip, Action<Puppet>? dress = null)
    {
        var druid = new Puppet(Druid) { HasShadow = false };
        dress?.Invoke(druid);
        druid.Restart(clip);
        druid.NormalisedTime = 0;
        var painter = new RecordingPainter();
        druid.Draw(painter, Matrix3x2.Identity, Paint.Plain);
        return painter.Strokes.Count;
    }
}
