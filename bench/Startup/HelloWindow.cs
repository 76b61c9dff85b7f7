using Raylib_cs;

namespace Hotlane.Bench.Startup;

/// <summary>
/// The yardstick for the game's start and its memory: a bare Raylib-cs hello window of the game's
/// size, with the same window flags, that says "hello" for a number of frames and closes. It
/// writes a line when its first frame is on screen, for the start-up bench to time.
/// </summary>
internal static class HelloWindow
{
    public const string FirstFrameLine = "hello: first frame shown";

    public static int Run(string[] args)
    {
        var frames = 300;
        var antialias = true;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--aa" && i + 1 < args.Length)
            {
                antialias = args[++i] != "off";
            }
            else if (int.TryParse(args[i], out var n) && n > 0)
            {
                frames = n;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | (antialias ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(576, 1024, "hello");
        if (!Raylib.IsWindowReady())
        {
            return 1;
        }

        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
            Raylib.DrawText("hello", 200, 480, 40, Raylib_cs.Color.DarkGray);
            Raylib.EndDrawing();
            if (i == 0)
            {
                Console.WriteLine(FirstFrameLine);
                Console.Out.Flush();
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
