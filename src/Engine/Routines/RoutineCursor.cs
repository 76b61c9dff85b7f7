namespace Hotlane.Engine.Routines;

/// <summary>
/// Where a routine written as steps stands: the step to run next and one number it keeps
/// between steps (a time it noted, say). It lives in the routine's slot, so one steps object
/// serves any number of routines running at once. Both start at zero.
/// </summary>
public struct RoutineCursor
{
    public int Step { get; set; }

    public double Value { get; set; }
}
