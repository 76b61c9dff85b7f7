namespace Hotlane.Desktop.Cli;

/// <summary>The outcome of reading the command line: options to run with, or an exit code and what to print.</summary>
internal sealed record CommandLineResult(HostOptions? Options, int ExitCode, string? Output, string? Error)
{
    public static CommandLineResult Run(HostOptions options) => new(options, 0, null, null);

    public static CommandLineResult Exit(int code, string? output = null, string? error = null) => new(null, code, output, error);
}
