using Hotlane.Engine.UI;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// GPU textures of the sprites content draws at start-up: uploaded on first use, updated in place
/// when a sprite's <see cref="Sprite.Version"/> moves, and freed once no image showed them for a
/// while (the scene that made them was left). A sprite in shades of grey goes up as grey and
/// alpha (see <see cref="GreySprite"/>), a coloured one as it is.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Entry> _entries = [];

    // Where a grey sprite's pixels are packed before they go up: kept, grown to the largest.
    private byte[] _packed = [];

    public int Count => _entries.Count;

    public Texture2D Get(Sprite sprite, long frame)
    {
        if (_entries.TryGetValue(sprite, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Version != sprite.Version)
            {
                Update(sprite, entry);
            }

            return entry.Texture;
        }

        entry = new Entry(Load(sprite, out var grey), sprite.Version, grey) { LastUsed = frame };
        _entries.Add(sprite, entry);
        return entry.Texture;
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

    private Texture2D Load(Sprite sprite, out bool grey)
    {
        grey = GreySprite.IsGrey(sprite.Pixels);
        Texture2D texture;
        fixed (byte* pixels = grey ? Pack(sprite) : sprite.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = grey ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Clamped, so a stretched edge does not pick up the opposite edge's pixels.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void Update(Sprite sprite, Entry entry)
    {
        entry.Version = sprite.Version;
        if (GreySprite.IsGrey(sprite.Pixels) != entry.Grey)
        {
            // Redrawn in colour (or in grey after colour): the texture's format changes with it.
            Raylib.UnloadTexture(entry.Texture);
            entry.Texture = Load(sprite, out var grey);
            entry.Grey = grey;
            return;
        }

        fixed (byte* pixels = entry.Grey ? Pack(sprite) : sprite.Pixels)
        {
            Raylib.UpdateTexture(entry.Texture, pixels);
        }
    }

    private byte[] Pack(Sprite sprite)
    {
        var length = sprite.Pixels.Length / 2;
        if (_packed.Length < length)
        {
            _packed = new byte[length];
        }

        GreySprite.Pack(sprite.Pixels, _packed);
        return _packed;
    }

    private sealed class Entry(Texture2D texture, int version, bool grey)
    {
        public Texture2D Texture { get; set; } = texture;

        public int Version { get; set; } = version;

        public bool Grey { get; set; } = grey;

        public long LastUsed { get; set; }
    }
}
