namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Puts a remembered window on a monitor that exists now: the one under its middle, else the one
/// it overlaps most, else the first; no larger than that monitor, and wholly on it, so a window
/// last seen on a monitor since unplugged (or a larger one) does not open out of sight.
/// </summary>
internal static class WindowFit
{
    /// <summary>The smallest window, as --size allows it.</summary>
    public const int MinimumSide = 64;

    public static WindowPlacement Fit(WindowPlacement saved, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
        {
            return saved;
        }

        var monitor = Choose(saved, monitors);
        var width = Math.Clamp(saved.Width, Math.Min(MinimumSide, monitor.Width), monitor.Width);
        var height = Math.Clamp(saved.Height, Math.Min(MinimumSide, monitor.Height), monitor.Height);
        var x = Math.Clamp(saved.X, monitor.X, monitor.X + monitor.Width - width);
        var y = Math.Clamp(saved.Y, monitor.Y, monitor.Y + monitor.Height - height);
        return saved with { X = x, Y = y, Width = width, Height = height };
    }

    private static MonitorArea Choose(WindowPlacement saved, IReadOnlyList<MonitorArea> monitors)
    {
        var middleX = saved.X + (saved.Width / 2);
        var middleY = saved.Y + (saved.Height / 2);
        foreach (var monitor in monitors)
        {
            if (monitor.Contains(middleX, middleY))
            {
                return monitor;
            }
        }

        var best = monitors[0];
        var bestOverlap = best.Overlap(saved);
        for (var i = 1; i < monitors.Count; i++)
        {
            var overlap = monitors[i].Overlap(saved);
            if (overlap > bestOverlap)
            {
                best = monitors[i];
                bestOverlap = overlap;
            }
        }

        return best;
    }
}
