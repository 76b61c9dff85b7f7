using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Game.Platform;
using Hotlane.Platform.Local.History;

// Keeps runs 1, 2, 3, ... (run n delivers n) as fast as it can, each its own transaction,
// printing every kept run, until it is killed. The kill test checks that whatever instant the
// kill lands on, the file opens cleanly and holds whole runs only, every one this said it kept.
//
// Usage: RunHistoryChild <data directory> <max runs>
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: RunHistoryChild <data directory> <max runs>");
    return 2;
}

var maxRuns = int.Parse(args[1], CultureInfo.InvariantCulture);

// If the test process goes away without killing us, our stdin closes: stop instead of looping on.
var parentGone = false;
var watcher = new Thread(() =>
{
    while (Console.In.Read() >= 0)
    {
    }

    Volatile.Write(ref parentGone, true);
})
{
    IsBackground = true,
};
watcher.Start();

var log = new Log();
var clock = new SystemClock();
using var store = RunHistoryStore.Open(args[0], log, clock);
if (store.RecoveryNotice is not null || store.FilePath is null)
{
    Console.Out.WriteLine("recovery " + store.RecoveryNotice);
    Console.Out.Flush();
    return 3;
}

var start = store.RunCount();
Console.Out.WriteLine("ready " + start.ToString(CultureInfo.InvariantCulture));
Console.Out.Flush();
for (var n = start + 1; n <= start + maxRuns && !Volatile.Read(ref parentGone); n++)
{
    var run = new RunRecord(clock.LocalNow, n * 10, n, n * 15, (ulong)n, RunEnding.Crash, n % 2 == 0 ? 20261224 : 0);
    if (!store.Add(run))
    {
        Console.Out.WriteLine("failed " + string.Join(" | ", log.Lines));
        Console.Out.Flush();
        return 4;
    }

    Console.Out.WriteLine("kept " + n.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

return 0;
