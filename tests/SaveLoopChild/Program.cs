using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;

// Sets every key to the same counter and saves, as fast as it can, reporting each committed
// counter on stdout, until it is killed. The kill test checks that whatever instant the kill
// lands on, the file holds one whole save: all keys equal.
//
// Usage: SaveLoopChild <data directory> <max saves>
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: SaveLoopChild <data directory> <max saves>");
    return 2;
}

var directory = args[0];
var maxSaves = int.Parse(args[1], CultureInfo.InvariantCulture);
string[] keys = ["Coins", "coins", "BestScore", "Runs", "Skin"];

// If the test process goes away without killing us, our stdin closes: stop instead of
// looping on as an orphan.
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
var store = PrefStore.OpenFile(directory, log, new SystemClock());
if (store.RecoveryNotice is not null)
{
    Console.Out.WriteLine("recovery " + store.RecoveryNotice);
    Console.Out.Flush();
    return 3;
}

var start = store.GetInt(keys[0]);
Console.Out.WriteLine("ready " + start.ToString(CultureInfo.InvariantCulture));
Console.Out.Flush();

for (var n = start + 1; n <= start + maxSaves && !Volatile.Read(ref parentGone); n++)
{
    foreach (var key in keys)
    {
        store.SetInt(key, n);
    }

    store.Save();
    if (store.HasPendingChanges)
    {
        Console.Out.WriteLine("failed " + string.Join(" | ", log.Lines));
        Console.Out.Flush();
        return 4;
    }

    Console.Out.WriteLine("saved " + n.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

store.Dispose();
return 0;
