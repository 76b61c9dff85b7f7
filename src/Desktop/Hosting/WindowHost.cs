using Hotlane.Desktop.Scripting;

namespace Hotlane.Desktop.Hosting;

/// <summary>Runs a session in a native window. (The window is being built; until then it runs headless.)</summary>
internal static class WindowHost
{
    public static void Run(GameSession session, ScriptPlayer? script)
    {
        session.World.Log.Write("window: not built yet, running headless");
        HeadlessLoop.Run(session, script);
    }
}
