using Hotlane.Engine.UI;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// GPU textures of the sprites content draws at start-up: uploaded on first use, updated in place
/// when a sprite's <see cref="Sprite.Version"/> moves, and freed once no image showed them for a
/// while (the scene that made them was left). A sprite in shades of grey goes up as grey and
/// alpha (see <see cref="GreySprite"/>), a coloured one as it is. Once a painted sprite is up, its
/// managed pixels go (the texture is the copy that is drawn); its painter draws them again if they
/// are needed after that, say when the texture was freed and the sprite is shown again. This
/// happens only when a texture is made, never in a frame that finds its textures there.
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
        sprite.IsHeldByHost = true;
        sprite.ReleasePixels();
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
                sprite.IsHeldByHost = false;
                Raylib.UnloadTexture(entry.Texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (sprite, entry) in _entries)
        {
            sprite.IsHeldByHost = false;
            Raylib.UnloadTexture(entry.Texture);
        }

        _entries.Clear();
    }

    private Texture2D Load(Sprite sprite, out bool grey)
    {
        // Read once: a painted sprite drawn again for this upload is drawn once.
        var rgba = sprite.Pixels;
        grey = GreySprite.IsGrey(rgba);
        Texture2D texture;
        fixed (byte* pixels = grey ? Pack(rgba) : rgba)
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
        var rgba = sprite.Pixels;
        if (GreySprite.IsGrey(rgba) != entry.Grey)
        {
            // Redrawn in colour (or in grey after colour): the texture's format changes with it.
            Raylib.UnloadTexture(entry.Texture);
            entry.Texture = Load(sprite, out var grey);
            entry.Grey = grey;
            return;
        }

        fixed (byte* pixels = entry.Grey ? Pack(rgba) : rgba)
        {
            Raylib.UpdateTexture(entry.Texture, pixels);
        }
    }

    private byte[] Pack(byte[] rgba)
    {
        var length = rgba.Length / 2;
        if (_packed.Length < length)
        {
            _packed = new byte[length];
        }

        GreySprite.Pack(rgba, _packed);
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
