using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Thornkeep.Desktop;

public sealed partial class DevicePainter
{
    /// <summary>
    /// Pieces drawn ahead, each by a worker into shapes of its own, from pictures that the atlas already holds; in its turn a
    /// piece's shapes go to the batch just as its drawing would have put them there.
    /// </summary>
    private sealed class DrawnAhead(DevicePainter painter) : PaintingAhead
    {
        private readonly Recorder[] recorders = [.. Enumerable.Range(0, Workers.Threads).Select(_ => new Recorder(painter))];

        /// <summary>For each piece, the worker that kept it and its shapes there; a count of -1 where none was kept.</summary>
        private (int Worker, int First, int Count)[] pieces = [];
        private int count;

        /// <summary>The pieces drawn from what was kept since the last <see cref="Begin"/>.</summary>
        public int Drawn { get; private set; }

        /// <summary>Forgets the last frame's pieces.</summary>
        public void Forget() => (count, Drawn) = (0, 0);

        public override void Begin(int count)
        {
            if (pieces.Length < count)
            {
                pieces = new (int, int, int)[Math.Max(count, pieces.Length * 2)];
            }

            Array.Fill(pieces, (0, 0, -1), 0, count);
            (this.count, Drawn) = (count, 0);
            foreach (var recorder in recorders)
            {
                recorder.Clear();
                (recorder.View, recorder.Patience) = (painter.View, painter.Patience);
            }
        }

        public override Painter Start(int worker, int piece)
        {
            recorders[worker].Start(piece);
            return recorders[worker];
        }

        public override void End(int worker, bool isDrawn)
        {
            var recorder = recorders[worker];
            if (isDrawn && recorder.IsWhole)
            {
                pieces[recorder.Piece] = (worker, recorder.First, recorder.Count - recorder.First);
            }
            else
            {
                recorder.Rewind();
            }
        }

        public override bool Draw(int piece)
        {
            if (piece >= count || pieces[piece] is not (var worker, var first, >= 0 and var shapes)
                || !recorders[worker].Holds(first, shapes, painter.atlas))
            {
                return false;
            }

            painter.isFresh = false;
            Drawn++;
            recorders[worker].Replay(first, shapes, painter.batch, painter.atlas);
            return true;
        }
    }

    /// <summary>
    /// A worker's painter: it keeps the shapes that the device's painter would draw, as long as the atlas holds their pictures
    /// already, and notes as not whole a piece that needs more.
    /// </summary>
    private sealed class Recorder(DevicePainter painter) : Painter, IShapes
    {
        private Shape[] shapes = new Shape[1024];
        private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
        private int vertexCount;
        private int firstVertex;

        public int Piece { get; private set; }

        /// <summary>Where the piece's shapes begin.</summary>
        public int First { get; private set; }

        /// <summary>The shapes kept since the frame began.</summary>
        public int Count { get; private set; }

        public bool IsWhole { get; private set; }

        public void Clear() => Count = vertexCount = 0;

        public void Start(int piece) => (Piece, First, firstVertex, IsWhole) = (piece, Count, vertexCount, true);

        /// <summary>Drops what the piece kept.</summary>
        public void Rewind() => (Count, vertexCount) = (First, firstVertex);

        /// <summary>
        /// Whether the atlas would still give the pictures that the shapes were drawn from: a piece drawn in its turn before may
        /// have had pages emptied, or a better size of one made.
        /// </summary>
        public bool Holds(int first, int count, Atlas atlas)
        {
            for (var i = first; i < first + count; i++)
            {
                if (shapes[i].Corners == 0 && !atlas.Holds(shapes[i].Basis))
                {
                    return false;
                }
            }

            return true;
        }

        public void Replay(int first, int count, QuadBatch batch, Atlas atlas)
        {
            for (var i = first; i < first + count; i++)
            {
                ref var shape = ref shapes[i];
                if (shape.Corners == 0)
                {
                    atlas.Touch(shape.Page!);
                    continue;
                }

                var into = shape.Corners == 8 ? batch.NextOctagon(shape.Texture!) : batch.NextQuad(shape.Texture!);
                vertices.AsSpan(shape.FirstVertex, shape.Corners).CopyTo(into);
            }
        }

        public override void Draw(Sprite sprite, in Matrix3x2 matrix, Rect target, Rect source, in Paint paint, float density) =>
            IsWhole &= painter.Paint(this, isAhead: true, sprite, matrix, target, source, paint, density);

        public override void Fill(ReadOnlySpan<Vertex> triangles, in Matrix3x2 matrix, bool additive = false) => IsWhole = false;

        public override void DrawBackdrop(Backdrop backdrop, Rect view) => IsWhole = false;

        public override void PushClip(Rect screenArea) => IsWhole = false;

        public override void PopClip() => IsWhole = false;

        public Span<VertexPositionColorTexture> NextQuad(Texture2D source) => Next(source, null, default, 4);

        public Span<VertexPositionColorTexture> NextOctagon(Texture2D source) => Next(source, null, default, 8);

        public void Uses(AtlasPage page, in Atlas.Basis basis) => Next(null, page, basis, 0);

        private Span<VertexPositionColorTexture> Next(Texture2D? texture, AtlasPage? page, Atlas.Basis basis, int corners)
        {
            if (Count == shapes.Length)
            {
                Array.Resize(ref shapes, shapes.Length * 2);
            }

            if (vertexCount + corners > vertices.Length)
            {
                Array.Resize(ref vertices, vertices.Length * 2);
            }

            shapes[Count++] = new Shape(texture, page, basis, vertexCount, corners);
            vertexCount += corners;
            return vertices.AsSpan(vertexCount - corners, corners);
        }

        /// <summary>A quad or an octagon from a texture; or, with no corners, a page that a picture was found on, and on what basis.</summary>
        private readonly record struct Shape(Texture2D? Texture, AtlasPage? Page, Atlas.Basis Basis, int FirstVertex, int Corners);
    }
}
