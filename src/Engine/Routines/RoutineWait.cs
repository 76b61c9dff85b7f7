namespace Hotlane.Engine.Routines;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    Seconds,
    EndOfFrame,
    OtherRoutine,
}
