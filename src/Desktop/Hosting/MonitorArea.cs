namespace Hotlane.Desktop.Hosting;

/// <summary>A monitor's place on the desktop, in desktop pixels.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>How many pixels of <paramref name="p"/>'s window lie on this monitor.</summary>
    public long Overlap(WindowPlacement p)
    {
        var w = Math.Min(X + Width, p.X + p.Width) - Math.Max(X, p.X);
        var h = Math.Min(Y + Height, p.Y + p.Height) - Math.Max(Y, p.Y);
        return w > 0 && h > 0 ? (long)w * h : 0;
    }
}
