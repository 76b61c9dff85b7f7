namespace Hotlane.Engine.Services;

/// <summary>One piece of one-time work done ahead of when it is needed (see <see cref="WarmUp"/>).</summary>
public interface IWarmUpJob
{
    /// <summary>How much of it is done, 0 to 1.</summary>
    float Progress { get; }

    /// <summary>Whether it is all done.</summary>
    bool IsDone { get; }

    /// <summary>Moves it on between or within frames, briefly: starts work on other threads, or does a small slice itself.</summary>
    void Step();

    /// <summary>Does or waits for all that is left, now.</summary>
    void Complete();
}
