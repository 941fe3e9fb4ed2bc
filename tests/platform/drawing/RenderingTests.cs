/*
 * Places sprites, scenery and ground in a headless scene and checks what reaches the painter, in
 * which order, and what the backdrop takes over. Tests draw either through
 * RecordingPainter.OfFrame, which Drawn wraps, or by handing a BackdropPainter to
 * RenderList.Current. That painter sorts pictures into two lists by whether they come while
 * DrawBackdrop runs. Destruction is completed by a host step, so tests that need an object gone
 * step first.
 */
using System.Runtime.CompilerServices;

namespace Thornkeep.Tests;

public sealed class RenderingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = Scene.Add(new SceneObject()).Add(new Camera());

    /// <summary>
    /// Each read calls OfFrame anew, so it shows the scene as it is at that moment.
    /// </summary>
    private static IEnumerable<string> Drawn => RecordingPainter.OfFrame().Strokes.Select(stroke => stroke.Sprite.Name);

    public void Dispose() => host.Dispose();

    [Fact]
    public void WhatIsInViewIsDrawnByLayerThenOrderThenHeight()
    {
        Place("spark", 3).SortingLayer = SortingLayer.Effects;
        Place("flag", 4).Order = 1;
        Place("near", -1);
        // The offset of 4 makes this sort as if it stood at height -2, in front of "near" at -1.
        Place("raised", 2).SortOffset = 4;
        Place("far", 1);
        Place("ring", -4).SortingLayer = SortingLayer.Floor;
        Place("out of view", 5.6f);
        Place("disabled", 0).Enabled = false;
        Place("destroyed", 0).Owner.Destroy();

        var scenery = Scene.Add(new SceneObject()).Add(new Scenery());
        scenery.Add(Square("tree"), Vector2.Zero);
        // At 32 times its size this tree reaches into view from height 20; the plain one at the
        // same place does not.
        scenery.Add(Square("huge tree"), new Vector2(0, 20), scale: 32);
        scenery.Add(Square("distant tree"), new Vector2(0, 20));
        host.Step();

        Assert.Equal(["ring", "huge tree", "far", "tree", "near", "raised", "flag", "spark"], Drawn);
    }

    [Fact]
    public void TheCameraMapsTheWorldToTheScreenAndBack()
    {
        (camera.Position, camera.Size) = (new Vector2(10, 20), 8);
        // With a half-height of 8, 1920 pixels span 16 units, or 120 to a unit: 1 right of the
        // centre is 540 + 120 = 660, and 8 up is the top edge. The view is 9 wide, so its left
        // edge is at 10 - 4.5 = 5.5.
        Assert.Equal(new Vector2(660, 1920), camera.WorldToScreen(new Vector2(11, 28)));
        Assert.Equal(new Vector2(660, 1920), Vector2.Transform(new Vector2(11, 28), camera.Matrix));
        Assert.Equal(new Vector2(5.5f, 12), camera.ViewportToWorld(Vector2.Zero));
    }

    [Fact]
    public void ADisabledRendererIsStillToldOfComingIntoViewAndLeavingIt()
    {
        List<bool> notices = [], early = [];
        var renderer = Place("torch", 20);
        renderer.Enabled = false;
        renderer.VisibilityChanged += notices.Add;

        // A listener may come before the renderer is alive.
        var unborn = new SpriteRenderer(Square("lamp"));
        unborn.VisibilityChanged += early.Add;
        Scene.Add(new SceneObject { unborn }.At(0, 20));
        // The sprites at 20 are out of view from 0, in view from 18 and 19, and out again from 40.
        // Neither starting out of view nor staying in it brings a notice.
        foreach (var y in new[] { 0, 18, 19, 40 })
        {
            camera.Position = new Vector2(0, y);
            host.Step();
        }

        Assert.Equal([true, false], notices);
        Assert.Equal([true, false], early);
    }

    [Fact]
    public void ATiledFloorDrawsOnlyTheTilesInView()
    {
        var floor = Place("tile", 0);
        (floor.Tiled, floor.Size) = (true, new Vector2(200));
        // The floor holds 40,000 tiles of one unit; the view touches 6 across and 10 up.
        Assert.Equal(6 * 10, Drawn.Count());
    }

    [Fact]
    public void ParticlesAreLeftBehindInTheWorldAndDieOut()
    {
        var sparks = Scene.Add(new SceneObject())
            .Add(new ParticleSystem(Square("spark")) { Burst = 5, Rate = 20, Duration = 0.5f, Lifetime = (1, 1) });
        host.Step();
        sparks.Position = new Vector2(100, 0);
        host.Run(0.7f);
        // The burst gives five, and 20 a second over 0.5 s add ten, with one allowed for rounding.
        // At a lifetime of 1 s none has died yet.
        Assert.InRange(sparks.Count, 14, 15);
        // Only the burst came before the move; later sparks start 100 units away, beyond the right
        // edge of the screen.
        Assert.Equal(5, RecordingPainter.OfFrame().Strokes.Count(stroke => stroke.Matrix.Translation.X < Screen.Width));

        host.Run(1);
        Assert.Empty(Drawn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHollowOutlineIsFilledExactlyWhicheverWayItRuns(bool reversed)
    {
        Vector2[] horseshoe = [new(0, 0), new(1.5f, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        var outline = reversed ? [.. Enumerable.Reverse(horseshoe)] : horseshoe;

        var areas = Outline.Triangulate(outline).Chunk(3).Select(t => MathF.Abs(Vector2.Cross(t[1] - t[0], t[2] - t[0])) / 2);
        // The 3 by 3 square less the 1 by 2 notch is 7; triangles that overlap or fill the notch
        // would raise the sum.
        Assert.Equal(7, areas.Sum());
        Assert.False(Outline.Contains(outline, new Vector2(1.2f, 2)));
        // The point lies 0.2 from the notch's left wall, so growth by 0.3 takes it in.
        Assert.True(Outline.Contains(Outline.Grow(outline, 0.3f), new Vector2(1.2f, 2)));
    }

    [Fact]
    public void GroundOutOfViewIsNotDrawn()
    {
        var ground = Scene.Add(new SceneObject()).Add(new Ground());
        ground.Blob(Vector2.Zero, Vector2.One, Color.White);
        var alone = RecordingPainter.OfFrame().Vertices.Count;
        // The path spans the heights in view but runs well to the right, so a check of height
        // alone would let it through.
        ground.Paths([[new(20, -90), new(30, 0), new(20, 90)]], 2, Color.Red).Blob(new Vector2(-50), new Vector2(9), Color.Red);

        Assert.NotEqual(0, alone);
        Assert.Equal(alone, RecordingPainter.OfFrame().Vertices.Count);
    }

    [Fact]
    public void WhatIsStillBeneathAllThatMovesIsTheBackdropAndIsDrawnFirst()
    {
        var tufts = Scene.Add(new SceneObject()).Add(new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 });
        tufts.Add(Square("tuft"), Vector2.Zero);
        // The flats share layer and order with the ring, which is not marked still. They must
        // therefore sort with it by height and cannot join the backdrop.
        var flats = Scene.Add(new SceneObject()).Add(new Scenery { SortingLayer = SortingLayer.Floor });
        flats.Add(Square("flat behind"), new Vector2(0, 1));
        flats.Add(Square("flat in front"), new Vector2(0, -1));
        Place("ring", 0).SortingLayer = SortingLayer.Floor;
        Place("unit", 0);
        var stone = Scene.Add(new SceneObject().At(0, 2)).Add(new SpriteRenderer(Square("stone")) { IsStill = true, SortingLayer = SortingLayer.Ground });

        var painter = new BackdropPainter();
        RenderList.Current.Draw(painter);
        Assert.Equal(["stone", "tuft"], painter.InBackdrop);
        Assert.Equal(["flat behind", "ring", "flat in front", "unit"], painter.Drawn);

        // Once something moves beneath them, they are drawn among the rest.
        Place("mark", 0).SortingLayer = SortingLayer.Ground;
        stone.Order = 1;
        painter = new BackdropPainter();
        RenderList.Current.Draw(painter);
        Assert.Empty(painter.InBackdrop);
        Assert.Equal(["mark", "stone", "tuft"], painter.Drawn.Take(3));
    }

    [Fact]
    public void TheBackdropTellsWhereItsLookHasChanged()
    {
        var ground = Scene.Add(new SceneObject()).Add(new Ground()).Rectangle(new Rect(0, 0, 1, 1), Color.White);
        var tufts = Scene.Add(new SceneObject()).Add(new Scenery { SortingLayer = SortingLayer.Floor, Order = -1 });
        var painter = new BackdropPainter();
        List<Rect> changes = [];
        // Gives the changes since the version the painter last saw, or since 0 before the first
        // draw. One list serves the calls, so a result has to be checked before the next call
        // replaces it.
        List<Rect> ChangesAfter(Action change)
        {
            var version = painter.Backdrop?.Version ?? 0;
            change();
            host.Step();
            RenderList.Current.Draw(painter);
            Assert.True(painter.Backdrop!.ChangesSince(version, changes));
            return changes;
        }

        static Predicate<Rect> Covering(Rect area) =>
            change => change.Left <= area.Left && change.Bottom <= area.Bottom && change.Right >= area.Right && change.Top >= area.Top;

        Assert.Contains(ChangesAfter(() => { }), Covering(new Rect(0, 0, 1, 1)));
        Assert.Empty(ChangesAfter(() => camera.Position = new Vector2(3, 3)));
        var tuft = Square("tuft").Area is var area ? area with { X = area.X + 5, Y = area.Y + 5 } : default;
        Assert.Contains(ChangesAfter(() => tufts.Add(Square("tuft"), new Vector2(5, 5))), Covering(tuft));
        // A move changes both the place left, 0 to 1, and the place reached, 2 to 3.
        Assert.Contains(ChangesAfter(() => ground.Owner.Position = new Vector2(2, 0)), Covering(new Rect(0, 0, 3, 1)));
        var gone = Assert.Single(ChangesAfter(() => ground.Owner.Destroy()));
        Assert.True(Covering(new Rect(2, 0, 1, 1))(gone) && !Covering(new Rect(0, 0, 1, 1))(gone));
        // A version this far back cannot be answered with a list of changes, which the return
        // value tells.
        Assert.False(painter.Backdrop!.ChangesSince(-1000, changes));
    }

    [Fact]
    public void ThePainterIsToldTheWorldIsDrawnBeforeTheOverlaysAre()
    {
        Place("unit", 0);
        var druid = Place("druid", 0);
        Scene.Add(new SceneObject()).Add(new Foreground { Renderers = { druid } });

        var painter = new BackdropPainter();
        RenderList.Current.Draw(painter);
        Assert.Equal(["unit", "druid"], painter.Drawn);
        // The foreground draws the druid after the world and keeps it out of the world's own pass,
        // so only the unit counts here.
        Assert.Equal(1, painter.DrawnWithTheWorld);
    }

    [Fact]
    public void TheBackdropKeepsNothingOfWhatLeftIt()
    {
        // The ground is made in a method that is not inlined, since a reference left in this frame
        // could keep it alive through the collection.
        var ground = DrawAndDestroyGround();
        host.Step();
        // Drawing after the destruction gives the backdrop the chance to let go of what it held.
        RecordingPainter.OfFrame();
        RecordingPainter.OfFrame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(ground.IsAlive);
    }

    /// <summary>A ground that is drawn in the backdrop and then destroyed, as a scene's is when the scene is left.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DrawAndDestroyGround()
    {
        var ground = Scene.Add(new SceneObject()).Add(new Ground()).Rectangle(new Rect(0, 0, 1, 1), Color.White);
        var painter = new BackdropPainter();
        RenderList.Current.Draw(painter);
        Assert.True(painter.Backdrop!.Covers(new Rect(0, 0, 1, 1)));
        ground.Owner.Destroy();
        return new WeakReference(ground);
    }

    /// <summary>
    /// The texture has as many pixels a side as the default density, hence one world unit.
    /// </summary>
    private static Sprite Square(string name) => new(new Texture((int)Sprite.DefaultDensity, (int)Sprite.DefaultDensity), name);

    private static SpriteRenderer Place(string name, float y) =>
        Scene.Add(new SceneObject().At(0, y)).Add(new SpriteRenderer(Square(name)));

    /// <summary>Notes the pictures it is given to draw, and which of them make the backdrop.</summary>
    private sealed class BackdropPainter : Painter
    {
        private bool isInBackdrop;

        public Backdrop? Backdrop { get; private set; }

        public List<string> Drawn { get; } = [];

        public List<string> InBackdrop { get; } = [];

        /// <summary>How many pictures had been drawn when the world was done.</summary>
        public int? DrawnWithTheWorld { get; private set; }

        public override void WorldDrawn() => DrawnWithTheWorld = Drawn.Count;

        /// <summary>
        /// The base method draws the backdrop's pictures through Draw, so the flag has to be set
        /// for just that call.
        /// </summary>
        public override void DrawBackdrop(Backdrop backdrop, Rect view)
        {
            (Backdrop, isInBackdrop) = (backdrop, true);
            base.DrawBackdrop(backdrop, view);
            isInBackdrop = false;
        }

        public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density) =>
            (isInBackdrop ? InBackdrop : Drawn).Add(sprite.Name);

        /// <summary>
        /// Fills are ignored, so ground appears in neither list.
        /// </summary>
        public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false) { }

        public override void PushClip(Rect screenArea) { }

        public override void PopClip() { }
    }
}
