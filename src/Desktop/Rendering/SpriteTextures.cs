using Hotlane.Engine.UI;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// GPU textures of the sprites content draws at start-up: uploaded on first use, updated in place
/// when a sprite's <see cref="Sprite.Version"/> moves, and freed once no image showed them for a
/// while (the scene that made them was left).
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Entry> _entries = [];

    public int Count => _entries.Count;

    public Texture2D Get(Sprite sprite, long frame)
    {
        if (_entries.TryGetValue(sprite, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Version != sprite.Version)
            {
                fixed (byte* pixels = sprite.Pixels)
                {
                    Raylib.UpdateTexture(entry.Texture, pixels);
                }

                entry.Version = sprite.Version;
            }

            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Clamped, so a stretched edge does not pick up the opposite edge's pixels.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _entries.Add(sprite, new Entry(texture, sprite.Version) { LastUsed = frame });
        return texture;
    }

    public void Sweep(long frame, long idleFrames)
    {
        // Removing while walking is allowed for a dictionary and needs no list of what goes, which
        // would grow (allocate) during a frame the first time more went at once than ever before.
        foreach (var (sprite, entry) in _entries)
        {
            if (frame - entry.LastUsed > idleFrames)
            {
                _entries.Remove(sprite);
                Raylib.UnloadTexture(entry.Texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _entries.Clear();
    }

    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture { get; } = texture;

        public int Version { get; set; } = version;

        public long LastUsed { get; set; }
    }
}
