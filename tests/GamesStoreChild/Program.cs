using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Platform.Local.Games;

// Reports scores 1, 2, 3, ... and earns an achievement after each, as fast as it can, each its
// own transaction, printing every committed report, until it is killed. The kill test checks that
// whatever instant the kill lands on, the file opens cleanly and holds whole reports only.
//
// Usage: GamesStoreChild <data directory> <max reports>
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: GamesStoreChild <data directory> <max reports>");
    return 2;
}

const string board = "board";
var maxReports = int.Parse(args[1], CultureInfo.InvariantCulture);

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
var store = GamesStore.Open(args[0], log, clock);
if (store.RecoveryNotice is not null || store.FilePath is null)
{
    Console.Out.WriteLine("recovery " + store.RecoveryNotice);
    Console.Out.Flush();
    return 3;
}

var start = store.TopScores(board, int.MaxValue).Count;
Console.Out.WriteLine("ready " + start.ToString(CultureInfo.InvariantCulture));
Console.Out.Flush();
for (var n = start + 1; n <= start + maxReports && !Volatile.Read(ref parentGone); n++)
{
    if (!store.AddScore(board, n, clock.LocalNow) || store.Earn("a" + n.ToString(CultureInfo.InvariantCulture), clock.LocalNow) != true)
    {
        Console.Out.WriteLine("failed " + string.Join(" | ", log.Lines));
        Console.Out.Flush();
        return 4;
    }

    Console.Out.WriteLine("reported " + n.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

store.Dispose();
return 0;
