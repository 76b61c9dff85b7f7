namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The window's working directory: a folder inside the data directory. raylib has keys of its
/// own built in (F12 saves "screenshot000.png", Ctrl+F12 records "screenrec000.gif") that write
/// into the working directory and cannot be switched off; running in this folder keeps them out
/// of wherever the player started the game, and what they wrote is removed when the window closes
/// (the game's own F12 screenshot is written into the data directory).
/// </summary>
internal sealed class WindowScratch : IDisposable
{
    public const string FolderName = ".window";

    private readonly string _previous;
    private readonly string _folder;

    public WindowScratch(string dataDirectory)
    {
        _previous = Directory.GetCurrentDirectory();
        _folder = Path.Combine(dataDirectory, FolderName);
        try
        {
            Directory.CreateDirectory(_folder);
            Directory.SetCurrentDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder raylib's keys write where the game was started; nothing else breaks.
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.SetCurrentDirectory(_previous);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        Clean("screenshot*.png");
        Clean("screenrec*.gif");
    }

    private void Clean(string pattern)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(_folder, pattern, SearchOption.TopDirectoryOnly))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
