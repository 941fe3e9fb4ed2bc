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
        const int StickAndFlame = 2;
        Assert.Equal(PiecesDrawn(plain) + StickAndFlame, PiecesDrawn(lit));
        Assert.Empty(Druid.FindClip(plain)!.Events.Concat(Druid.FindClip(lit)!.Events));
    }

    [Fact]
    public void EquipmentAndMountsDrawnInOtherFilesAreWorn()
    {
        var bare = PiecesDrawn("idle");
        Assert.Equal(bare + 1, PiecesDrawn("idle", druid => druid.SetAttachment("tou/maozi", "Tou/T3 (1)")));
        Assert.Equal(bare - 1, PiecesDrawn("idle", druid => druid.SetAttachment("Wuqi/A1", "KONG2")));
        Assert.All(["zuoji1", "zuoji2", "zuoji3"], mount => Assert.True(PiecesDrawn("qixing_idle", druid => druid.SetSkin(mount)) > bare));
    }

    [Fact]
    public void AHatWithNothingBehindTakesOffThePreviousHatsBackPiece()
    {
        const int RamHornHelm = 10210;
        var druid = new Puppet(Druid);
        SpineControl.Instance.ChangeAccessaryUI(druid, GearIds.WolfHood);
        SpineControl.Instance.ChangeAccessaryUI(druid, RamHornHelm);

        Assert.Equal(("Tou/T14", "KONG"), (druid.GetAttachment("tou/maozi2"), druid.GetAttachment("tou/maozi")));
    }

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
