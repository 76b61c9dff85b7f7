namespace Hotlane.Engine.Services;

/// <summary>
/// One-time work the program does before it is needed, so that it does not fall into a frame a
/// player watches: compiling the code of a scene before its first frame, building the content it
/// shares from load to load, handing its meshes to the GPU. The host lists the jobs; a scene that
/// has time to spare (the splash, with its loading bar) moves them on with <see cref="Step"/> and
/// shows <see cref="Progress"/>. Every job not yet done is moved on at each step (one may wait
/// for another it needs); none changes what a scene does, only how soon it is ready. With no
/// jobs it is done from the start.
/// </summary>
public sealed class WarmUp
{
    private readonly List<(IWarmUpJob Job, float Weight)> _jobs = [];

    /// <summary>Adds a job that counts for <paramref name="weight"/> in <see cref="Progress"/>.</summary>
    public void Add(IWarmUpJob job, float weight = 1f)
    {
        ArgumentNullException.ThrowIfNull(job);
        _jobs.Add((job, Math.Max(0f, weight)));
    }

    public int JobCount => _jobs.Count;

    /// <summary>
    /// How much of its own time the scene that moves the work on has left before it finishes
    /// whatever is left in one go (the splash: its seconds minus those passed); null when no scene
    /// is waiting on the work. A host that can hold its frames (the window) holds them while the
    /// work is not done and the next frame would reach this, so the wait shows on the splash
    /// instead of falling into the frame the next scene loads in.
    /// </summary>
    public double? SecondsLeft { get; set; }

    /// <summary>
    /// Whether a host about to run a frame of <paramref name="seconds"/> should hold it and move
    /// the work on instead: the work is not done and that frame would reach <see cref="SecondsLeft"/>.
    /// </summary>
    public bool HoldsFrameOf(double seconds) => SecondsLeft is { } left && left <= seconds && !IsDone;

    /// <summary>How much of the work is done, 0 to 1, the jobs weighted; 1 only once every job is done.</summary>
    public float Progress
    {
        get
        {
            float total = 0f, done = 0f;
            var all = true;
            for (var i = 0; i < _jobs.Count; i++)
            {
                var (job, weight) = _jobs[i];
                total += weight;
                var finished = job.IsDone;
                all &= finished;
                done += weight * (finished ? 1f : Math.Clamp(job.Progress, 0f, 0.999f));
            }

            if (all)
            {
                return 1f;
            }

            return total > 0f ? Math.Min(done / total, 0.999f) : 0f;
        }
    }

    public bool IsDone
    {
        get
        {
            for (var i = 0; i < _jobs.Count; i++)
            {
                if (!_jobs[i].Job.IsDone)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Moves every job that is not done on by a step, in the order they were added.</summary>
    public void Step()
    {
        for (var i = 0; i < _jobs.Count; i++)
        {
            if (!_jobs[i].Job.IsDone)
            {
                _jobs[i].Job.Step();
            }
        }
    }

    /// <summary>Finishes every job now, in order.</summary>
    public void Complete()
    {
        for (var i = 0; i < _jobs.Count; i++)
        {
            if (!_jobs[i].Job.IsDone)
            {
                _jobs[i].Job.Complete();
            }
        }
    }
}
