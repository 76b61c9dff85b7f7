namespace Hotlane.Desktop.Hosting;

/// <summary>How one iteration of a loop went.</summary>
internal enum StepOutcome
{
    /// <summary>The world ran a frame.</summary>
    Frame,

    /// <summary>An ad covered the game: no frame ran.</summary>
    Covered,

    /// <summary>A quit was asked for (a script's quit, Ctrl+C): the loop ends.</summary>
    Quit,
}
