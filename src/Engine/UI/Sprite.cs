using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// A picture made by content code: RGBA8 pixels, rows from top to bottom, x from the left. The
/// game ships no image files, so buttons, icons and bars are drawn into sprites (see
/// <see cref="SpriteDrawing"/> and <see cref="Sprites"/>). The host uploads a sprite once and again
/// whenever <see cref="Version"/> moves.
/// <para>
/// A sprite made with a painter holds its pixels only while something needs them: the painter
/// draws them on first need (<see cref="Pixels"/>, <see cref="GetPixel"/>, <see cref="Prepare"/>),
/// the host may let go of them once it has its own copy (<see cref="ReleasePixels"/>), and the
/// same painter draws them again, the same to the byte, if they are needed after that. A painted
/// sprite that is written to after its painting (any drawing call, <see cref="MarkChanged"/>)
/// holds what was written for good, as a plain sprite does. Painting may happen on any thread:
/// a picture is drawn once however many threads ask for it at the same time.
/// </para>
/// </summary>
public sealed class Sprite
{
    private readonly Action<Sprite>? _painter;
    private readonly Lock? _gate;
    private byte[]? _pixels;

    // Written to after painting: what is in the pixels now no painter can give back.
    private volatile bool _kept;
    private bool _heldByHost;

    public Sprite(string name, int width, int height)
        : this(name, width, height, painter: null)
    {
    }

    /// <summary>
    /// A sprite whose picture <paramref name="painter"/> draws, into the sprite it is handed, when
    /// it is first needed; without one, a plain sprite, its pixels clear.
    /// </summary>
    public Sprite(string name, int width, int height, Action<Sprite>? painter)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        if (painter is null)
        {
            // Nothing could draw them later: a plain sprite holds its pixels from the start.
            _pixels = new byte[width * height * 4];
            return;
        }

        _painter = painter;
        _gate = new Lock();
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Width × Height × 4 bytes, R G B A, rows from the top; a painted sprite's are drawn here if
    /// they are not in memory. Call <see cref="MarkChanged"/> after writing here directly.
    /// </summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Draw();

    /// <summary>Whether the pixels are in memory now: false for a painted sprite not yet drawn, or let go of.</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) is not null;

    /// <summary>Whether <see cref="ReleasePixels"/> would let go: a painted sprite that nobody wrote to since.</summary>
    public bool IsRedrawable => _painter is not null && !_kept;

    /// <summary>
    /// Whether the host holds a copy of the picture it draws from (a texture): set by the host when
    /// it makes one, cleared when it frees it. Drawing ahead passes over a sprite the host holds.
    /// </summary>
    public bool IsHeldByHost
    {
        get => Volatile.Read(ref _heldByHost);
        set => Volatile.Write(ref _heldByHost, value);
    }

    /// <summary>Whether showing the sprite now would have its painter draw it: no pixels in memory and no copy with the host.</summary>
    public bool NeedsDrawing => !HasPixels && !IsHeldByHost;

    public SpriteBorder Border { get; set; }

    /// <summary>Grows with every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Draws a painted sprite's picture now if it is not in memory: ahead, on a worker, of the screen that shows it.</summary>
    public void Prepare() => _ = Pixels;

    /// <summary>
    /// <see cref="Prepare"/>, unless the host holds the picture already: what drawing ahead does.
    /// The look and the drawing are one step under the sprite's gate, so a picture the host takes
    /// up and lets go of meanwhile is not drawn again behind it, to stay in memory for nothing.
    /// </summary>
    public void PrepareUnlessHeld()
    {
        if (_gate is null)
        {
            return;
        }

        lock (_gate)
        {
            if (_pixels is null && !IsHeldByHost)
            {
                Draw();
            }
        }
    }

    /// <summary>
    /// Lets go of the pixels if the painter can draw them again (the host calls this once its
    /// texture holds them); returns whether they went. A plain sprite, or a painted one written
    /// to since its painting, keeps them.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_gate is null)
        {
            return false;
        }

        lock (_gate)
        {
            if (_kept)
            {
                return false;
            }

            // Whoever read the array before keeps a whole picture: it is let go of, never cleared.
            Volatile.Write(ref _pixels, null);
            return true;
        }
    }

    /// <summary>Tells the host to upload the pixels again.</summary>
    public void MarkChanged()
    {
        Keep();
        Version++;
    }

    public Color GetPixel(int x, int y) => Inside(x, y) ? Read(Pixels, x, y) : Color.Clear;

    /// <summary>Writes one pixel (x from the left, y from the top); points outside are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        Keep();
        Write(Pixels, x, y, color);
        Version++;
    }

    /// <summary>Lays <paramref name="color"/> over one pixel with <paramref name="coverage"/> (0..1) of its alpha: smooth shape edges.</summary>
    public void BlendPixel(int x, int y, Color color, float coverage = 1f)
    {
        Blend(x, y, color, coverage);
        Version++;
    }

    public void Fill(Color color)
    {
        Keep();
        var pixels = Pixels;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Write(pixels, x, y, color);
            }
        }

        Version++;
    }

    /// <summary>Sets every pixel from <paramref name="shader"/>(x, y), x from the left and y from the top.</summary>
    public void Paint(Func<int, int, Color> shader)
    {
        Keep();
        var pixels = Pixels;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Write(pixels, x, y, shader(x, y));
            }
        }

        Version++;
    }

    public override string ToString() => Name;

    private static Color Read(byte[] pixels, int i) => Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);

    /// <summary>A blend that leaves <see cref="Version"/> alone; shape drawing marks the change once per shape.</summary>
    internal void Blend(int x, int y, Color color, float coverage)
    {
        var alpha = MathX.Clamp01(color.A) * MathX.Clamp01(coverage);
        if (!Inside(x, y) || alpha <= 0f)
        {
            return;
        }

        Keep();
        var pixels = Pixels;
        var below = Read(pixels, x, y);
        var outAlpha = alpha + (below.A * (1f - alpha));
        var keep = below.A * (1f - alpha);
        Write(pixels, x, y, new Color(
            ((color.R * alpha) + (below.R * keep)) / outAlpha,
            ((color.G * alpha) + (below.G * keep)) / outAlpha,
            ((color.B * alpha) + (below.B * keep)) / outAlpha,
            outAlpha));
    }

    private Color Read(byte[] pixels, int x, int y) => Read(pixels, ((y * Width) + x) * 4);

    // Counting each pixel as a change would run the version through its range on a sprite redrawn every frame.
    private void Write(byte[] pixels, int x, int y, Color color)
    {
        if (!Inside(x, y))
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        pixels[i] = Rgba8.Channel(color.R);
        pixels[i + 1] = Rgba8.Channel(color.G);
        pixels[i + 2] = Rgba8.Channel(color.B);
        pixels[i + 3] = Rgba8.Channel(color.A);
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    // Marked before the write, under the gate, so the host cannot let go of the pixels between
    // this sprite's being drawn again and the write landing in them.
    private void Keep()
    {
        if (_gate is null || _kept)
        {
            return;
        }

        lock (_gate)
        {
            _kept = true;
        }
    }

    // The painter draws into a plain sprite of the same size, which nobody else can see, so a
    // reader on another thread finds either no pixels (and waits here) or the finished picture.
    private byte[] Draw()
    {
        lock (_gate!)
        {
            if (_pixels is { } drawn)
            {
                return drawn;
            }

            var canvas = new Sprite(Name, Width, Height);
            _painter!(canvas);
            Volatile.Write(ref _pixels, canvas._pixels);
            return canvas._pixels!;
        }
    }
}
