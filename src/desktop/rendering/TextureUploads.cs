/*
 * Find gives each writable texture a device copy and uploads its pixels again only when the
 * version differs. It stamps the copy with the frame count that BeginFrame advances, and
 * BeginFrame disposes copies whose stamp has grown old. A dropped texture gets a new copy at its
 * next Find.
 */
using Microsoft.Xna.Framework.Graphics;
using Texture = Thornkeep.Platform.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Thornkeep.Desktop;

/// <summary>The device's copies of writable textures: renewed when they change, dropped when they go undrawn.</summary>
internal sealed class TextureUploads(GraphicsDevice device) : IDisposable
{
    private const int FramesKept = 300;

    private readonly Dictionary<Texture, Copy> copies = [];
    private long frame;

    public void BeginFrame()
    {
        frame++;
        foreach (var (texture, copy) in copies)
        {
            // A copy last found in frame 10 survives frame 310 and goes in frame 311.
            if (frame - copy.LastUsed > FramesKept)
            {
                copy.Texture.Dispose();
                // Dictionary allows removal while it is enumerated; adding here would throw.
                copies.Remove(texture);
            }
        }
    }

    public Texture2D Find(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            copies[texture] = copy = new Copy(new Texture2D(device, texture.Width, texture.Height));
        }

        if (copy.Version != texture.Version)
        {
            var pixels = texture.Pixels;
            for (var i = 0; i < copy.Premultiplied.Length; i++)
            {
                // Colour is scaled by alpha: (200, 100, 0, 128) becomes (100, 50, 0, 128).
                copy.Premultiplied[i] = Xna.Color.FromNonPremultiplied(
                    pixels[4 * i], pixels[4 * i + 1], pixels[4 * i + 2], pixels[4 * i + 3]);
            }

            copy.Texture.SetData(copy.Premultiplied);
            copy.Version = texture.Version;
        }

        copy.LastUsed = frame;
        return copy.Texture;
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
        {
            copy.Texture.Dispose();
        }
    }

    private sealed class Copy(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        /// <summary>
        /// Kept between uploads, so that a changed texture allocates no new array.
        /// </summary>
        public Xna.Color[] Premultiplied { get; } = new Xna.Color[texture.Width * texture.Height];

        /// <summary>
        /// Differs from any version from zero up, which forces the first upload.
        /// </summary>
        public int Version { get; set; } = -1;

        public long LastUsed { get; set; }
    }
}
