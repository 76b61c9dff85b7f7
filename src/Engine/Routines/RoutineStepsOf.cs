using Hotlane.Engine.Core;

namespace Hotlane.Engine.Routines;

/// <summary>Steps that act on the component that started them, typed as that component.</summary>
/// <typeparam name="TOwner">The type of the components that start these steps.</typeparam>
public abstract class RoutineSteps<TOwner>(string name) : RoutineSteps(name)
    where TOwner : Component
{
    protected internal sealed override RoutineStep Run(Component owner, ref RoutineCursor cursor) => Run((TOwner)owner, ref cursor);

    protected abstract RoutineStep Run(TOwner owner, ref RoutineCursor cursor);
}
