namespace Hotlane.Desktop.Rendering;

/// <summary>The last few seconds of frame times, for the F3 overlay: the latest one and the median.</summary>
internal sealed class FrameTimes(int capacity = 240)
{
    private readonly double[] _ring = new double[capacity];
    private readonly double[] _scratch = new double[capacity];
    private int _next;
    private int _count;

    public int Count => _count;

    public double LastMs { get; private set; }

    public void Add(double milliseconds)
    {
        LastMs = milliseconds;
        _ring[_next] = milliseconds;
        _next = (_next + 1) % _ring.Length;
        _count = Math.Min(_count + 1, _ring.Length);
    }

    /// <summary>The median of the kept frames (the mean of the middle two for an even count); 0 before the first.</summary>
    public double MedianMs()
    {
        if (_count == 0)
        {
            return 0d;
        }

        Array.Copy(_ring, _scratch, _count);
        Array.Sort(_scratch, 0, _count);
        var middle = _count / 2;
        return _count % 2 == 1 ? _scratch[middle] : (_scratch[middle - 1] + _scratch[middle]) / 2d;
    }
}
