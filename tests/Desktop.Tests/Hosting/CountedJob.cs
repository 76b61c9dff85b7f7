using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>A splash job that is done after a given number of steps, or at once when completed.</summary>
internal sealed class CountedJob(int steps) : IWarmUpJob
{
    private readonly int _steps = steps;
    private int _left = steps;

    public float Progress => 1f - (_left / (float)_steps);

    public bool IsDone => _left == 0;

    public void Step() => _left = Math.Max(0, _left - 1);

    public void Complete() => _left = 0;
}
