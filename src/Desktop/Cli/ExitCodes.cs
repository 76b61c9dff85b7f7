namespace Hotlane.Desktop.Cli;

/// <summary>How the program tells a script or test what happened.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The program stopped on an unexpected error (details in the log file).</summary>
    public const int Crashed = 1;

    /// <summary>The command line or a script was wrong; one line says where.</summary>
    public const int BadInput = 2;

    /// <summary>Another copy of the game is using the same data directory.</summary>
    public const int DataDirectoryInUse = 3;

    /// <summary>No window could be opened (no display, or no OpenGL 3.3).</summary>
    public const int NoWindow = 4;

    /// <summary>The data directory cannot be written and the game has not run in it before (no lock file to lock).</summary>
    public const int DataDirectoryReadOnly = 5;
}
