using Hotlane.Engine.Core;

namespace Hotlane.Engine.Routines;

/// <summary>
/// The commonest routine as steps: act, wait so many seconds of scaled time, act again. Pass
/// static lambdas (they capture nothing, so they are made once) and keep one instance per
/// routine; starting it then allocates nothing.
/// </summary>
/// <typeparam name="TOwner">The type of the components that start it.</typeparam>
public sealed class TimedSteps<TOwner>(string name, Action<TOwner>? first, float seconds, Action<TOwner> then) : RoutineSteps<TOwner>(name)
    where TOwner : Component
{
    protected override RoutineStep Run(TOwner owner, ref RoutineCursor cursor)
    {
        if (cursor.Step == 0)
        {
            cursor.Step = 1;
            first?.Invoke(owner);
            return RoutineStep.WaitSeconds(seconds);
        }

        then(owner);
        return RoutineStep.Done;
    }
}
