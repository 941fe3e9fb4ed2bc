/*
 * Plays a small figure, parsed from an inline drawing and inline clips, and checks its events,
 * timing, placement, slots and skins. The constructor writes fired events, and a bar for an ended
 * loop, into trace; the tests move time themselves through Advance. Placement tests draw into a
 * recording painter and compare the centres of the pieces.
 */
namespace Thornkeep.Tests;

public sealed class PuppetTests : IDisposable
{
    // One world unit to a viewBox unit, so that places can be read off the drawing. The feet are at (128, 230).
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256" data-plan="biped" data-size="256" data-shadow="0"><g>
          <g id="saddle" data-skin="mounted"><rect x="0" y="200" width="20" height="20"/></g>
          <g id="body" data-pivot="128 200"><rect x="118" y="190" width="20" height="20"/></g>
          <g id="head" data-pivot="128 100">
            <rect x="118" y="90" width="20" height="20"/>
            <g data-slot="hat" data-default="cap">
              <g data-attachment="cap"><rect x="118" y="40" width="20" height="20"/></g>
              <g data-attachment="crown"><rect x="118" y="0" width="20" height="20"/></g>
            </g>
          </g>
        </g></svg>
        """;

    /// <summary>
    /// Event times are fractions of the clip: with a duration of 0.5 s, "hit" at 0.5 falls due
    /// after 0.25 s.
    /// </summary>
    private const string Clips = """
        {
          "idle": { "duration": 1 },
          "bow": { "duration": 1, "parts": { "body": { "rotate": [0, -90] } } },
          "attack": { "duration": 0.5,
              "events": [{ "at": 0, "name": "begin" }, { "at": 0.5, "name": "hit" }, { "at": 1, "name": "finish" }] },
          "slow": { "like": "attack", "topSpeed": 1 }
        }
        """;

    private readonly HeadlessHost host = new();
    private readonly Puppet puppet = new(Figure.Parse("doll", Drawing, Clips));
    private readonly List<string> trace = [];

    public PuppetTests()
    {
        puppet.EventFired += trace.Add;
        puppet.LoopEnded += _ => trace.Add("|");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At speed 15, 0.08 s is 1.2 s of clip time, or 2.4 loops: two full rounds, then only begin.
    /// Without looping, that speed gives one round and one loop end. Speed 0 fires nothing, not
    /// even the event at 0. The slow clip's topSpeed holds 15 down to 1, so 0.3 s reaches 0.6 of
    /// it.
    /// </summary>
    [Theory]
    [InlineData("attack", true, 1, 0.3f, "begin hit")]
    [InlineData("attack", true, 15, 0.08f, "begin hit finish | begin hit finish | begin")]
    [InlineData("attack", false, 15, 1, "begin hit finish |")]
    [InlineData("attack", true, 0, 1, "")]
    [InlineData("slow", true, 15, 0.3f, "begin hit")]
    public void EventsFireOnEveryLoopAtAnySpeed(string clip, bool loop, float speed, float seconds, string expected)
    {
        puppet.Play(clip, loop, speed);
        // Time goes in two halves, so that an event lost or repeated where they meet would show.
        puppet.Advance(seconds / 2);
        puppet.Advance(seconds / 2);
        Assert.Equal(expected, string.Join(' ', trace));
    }

    [Fact]
    public void PlayingThePresentClipCarriesOnAndOnlyRestartRewinds()
    {
        puppet.Play("attack");
        puppet.Advance(0.75f);
        // 1.5 loops have passed; at speed 2 another 0.25 s adds one more, giving 2.5. After a
        // rewind it would be 1.
        puppet.Play("attack", speed: 2);
        puppet.Advance(0.25f);
        Assert.Equal(2.5f, puppet.NormalisedTime, 3);

        puppet.Restart("attack");
        Assert.Equal(0, puppet.NormalisedTime);
    }

    [Fact]
    public void AListenerThatChangesTheClipEndsTheOldOnesEvents()
    {
        // This listener runs after the constructor's, so "hit" is already in trace when the clip
        // changes. On "begin" it plays the clip that is already playing, which must not rewind it.
        puppet.EventFired += name => puppet.Play(name == "hit" ? "idle" : "attack");
        puppet.Play("attack");
        puppet.Advance(5);
        Assert.Equal(["begin", "hit"], trace);
    }

    [Fact]
    public void APartTurnsAboutItsPivotAndCarriesItsChildren()
    {
        AssertPieces((0, 30), (0, 130), (0, 180));

        // The body pivots at (0, 30), so the head 100 above swings to 100 left of it. The drawing
        // does not nest the head in the body, yet it must follow. Going past the end of the clip
        // holds the last pose.
        puppet.Play("bow", loop: false);
        puppet.Advance(2);
        AssertPieces((0, 30), (-100, 30), (-150, 30));
    }

    [Fact]
    public void SlotsShowOneAttachmentAndASkinPutsThemBack()
    {
        AssertPieces((0, 30), (0, 130), (0, 180));
        puppet.SetAttachment("hat", "crown");
        AssertPieces((0, 30), (0, 130), (0, 220));

        // The skin shows the saddle and puts the hat back to its default cap, at 180.
        puppet.SetSkin("mounted");
        AssertPieces((-118, 20), (0, 30), (0, 130), (0, 180));
    }

    [Fact]
    public void WhatTheFigureLacksIsReportedByName()
    {
        Assert.Contains("doll/fly", Assert.Throws<AssetException>(() => puppet.Play("fly")).Message);
        Assert.Contains("doll/hat/wig", Assert.Throws<AssetException>(() => puppet.SetAttachment("hat", "wig")).Message);
        Assert.Contains("doll/armoured", Assert.Throws<AssetException>(() => puppet.SetSkin("armoured")).Message);
    }

    [Fact]
    public void DrawingAFigureAgainMakesNoGarbage()
    {
        var painter = new CountingPainter();
        // The first draw may allocate; only the second is measured. Two draws of body, head and
        // cap make the six pictures.
        puppet.Draw(painter, Matrix3x2.Identity, Paint.Plain);
        var before = GC.GetAllocatedBytesForCurrentThread();
        puppet.Draw(painter, Matrix3x2.Identity, Paint.Plain);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(6, painter.Pictures);
    }

    private void AssertPieces(params (float X, float Y)[] centres)
    {
        var painter = new RecordingPainter();
        puppet.Draw(painter, Matrix3x2.Identity, Paint.Plain);
        // Number and order must match as well; a centre may be off by less than 3 units.
        Assert.Equal(
            centres.Select(centre => new Vector2(centre.X, centre.Y)),
            painter.Strokes.Select(stroke => Vector2.Transform(stroke.Painted.Center, stroke.Matrix)),
            (a, b) => Vector2.Distance(a, b) < 3);
    }

    /// <summary>Counts the pictures it is given, and keeps nothing.</summary>
    private sealed class CountingPainter : Painter
    {
        public int Pictures { get; private set; }

        public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density) => Pictures++;

        public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false) { }

        public override void PushClip(Rect screenArea) { }

        public override void PopClip() { }
    }
}
