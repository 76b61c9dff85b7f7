namespace Hotlane.Desktop;

/// <summary>Entry point of the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Hotlane " + typeof(Program).Assembly.GetName().Version + ": the desktop window is not built yet.");
        return 0;
    }
}
