namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The CPU half of loading the game's two faces, begun on worker threads as soon as the program
/// knows it will open a window, so the rasterising runs while the window is being made. A
/// <see cref="FontSet"/> made from it waits for it and only uploads.
/// </summary>
internal sealed class FontSetLoad : IDisposable
{
    private readonly Task<FontAtlas?> _regular;
    private readonly Task<FontAtlas?> _bold;
    private bool _taken;

    private FontSetLoad(string directory)
    {
        RegularPath = Path.Combine(directory, FontSet.RegularFile);
        BoldPath = Path.Combine(directory, FontSet.BoldFile);
        Codepoints = FontSet.Codepoints();
        _regular = Task.Run(() => FontAtlas.Rasterise(RegularPath, Codepoints));
        _bold = Task.Run(() => FontAtlas.Rasterise(BoldPath, Codepoints));
    }

    public string RegularPath { get; }

    public string BoldPath { get; }

    public int[] Codepoints { get; }

    public static FontSetLoad Start(string? directory = null) =>
        new(directory ?? Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts"));

    /// <summary>Both faces, waiting for them; a face that could not be read is null. The caller owns them.</summary>
    public (FontAtlas? Regular, FontAtlas? Bold) Take()
    {
        _taken = true;
        return (_regular.GetAwaiter().GetResult(), _bold.GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        if (_taken)
        {
            return;
        }

        _taken = true;
        _regular.GetAwaiter().GetResult()?.Dispose();
        _bold.GetAwaiter().GetResult()?.Dispose();
    }
}
