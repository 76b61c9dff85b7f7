using System.Diagnostics;
using System.Globalization;
using Hotlane.Engine.Core;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Notes in the log file how long the start took (the program's start to the first frame on
/// screen) and what each scene load cost the window: the frame that ended with the load, which
/// builds the new scene, and the new scene's first frame, which uploads what it shows. These are
/// the hitches a player feels; they are machine notes, so a report stays the same everywhere.
/// </summary>
internal sealed class LoadTimeNotes
{
    /// <summary>When the program began (its first line sets it), as early as the host can tell.</summary>
    public static long ProgramStart { get; set; } = Stopwatch.GetTimestamp();

    private static readonly List<(string Step, long At)> StartSteps = [];

    /// <summary>Notes that a step of the start has ended, for the breakdown beside the first-frame note.</summary>
    public static void StartStep(string step)
    {
        lock (StartSteps)
        {
            StartSteps.Add((step, Stopwatch.GetTimestamp()));
        }
    }

    private int _loadsSeen = -1;
    private double _loadFrameMs;
    private string? _loadedScene;
    private bool _firstFrameNoted;

    private static string StartBreakdown()
    {
        var text = new System.Text.StringBuilder("window: start-up steps (ms after the program started):");
        lock (StartSteps)
        {
            foreach (var (step, at) in StartSteps)
            {
                text.Append(CultureInfo.InvariantCulture, $" {step} {Stopwatch.GetElapsedTime(ProgramStart, at).TotalMilliseconds:0},");
            }
        }

        text.Length--;
        return text.ToString();
    }

    /// <summary>Called after each frame is on screen with what that frame took, from its start to its present.</summary>
    public void FrameShown(World world, double frameMs)
    {
        if (!_firstFrameNoted)
        {
            _firstFrameNoted = true;
            _loadsSeen = world.Scenes.LoadCount;
            var sinceStart = Stopwatch.GetElapsedTime(ProgramStart).TotalMilliseconds;
            world.Log.Note(string.Create(CultureInfo.InvariantCulture, $"window: first frame shown {sinceStart:0} ms after the program started"));
            world.Log.Note(StartBreakdown() + string.Create(CultureInfo.InvariantCulture, $"; the first frame itself {frameMs:0}; {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms"));
            return;
        }

        if (_loadedScene is { } scene)
        {
            world.Log.Note(string.Create(CultureInfo.InvariantCulture, $"window: loading {scene} took {_loadFrameMs + frameMs:0.0} ms (load frame {_loadFrameMs:0.0} ms, its first frame {frameMs:0.0} ms)"));
            _loadedScene = null;
        }

        if (world.Scenes.LoadCount != _loadsSeen)
        {
            _loadsSeen = world.Scenes.LoadCount;
            _loadedScene = world.ActiveScene.Name;
            _loadFrameMs = frameMs;
        }
    }
}
