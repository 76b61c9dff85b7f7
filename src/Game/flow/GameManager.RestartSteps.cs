namespace Hotlane.Game.Flow;

public partial class GameManager
{
    // A retry: a moment for the reloaded scene to settle, the menu swapped for the HUD and the
    // chosen scooter's start animation; the run begins once that has played.
    private sealed class RestartSteps() : RoutineSteps<GameManager>(nameof(RestartCo))
    {
        protected override RoutineStep Run(GameManager manager, ref RoutineCursor cursor)
        {
            if (cursor.Step == 0)
            {
                cursor.Step = 1;
                return RoutineStep.WaitSeconds(RetrySettleSeconds);
            }

            if (cursor.Step == 1)
            {
                cursor.Step = 2;
                manager.SettleRetry();
                return RoutineStep.WaitSeconds(StartAnimationSeconds);
            }

            manager.BeginRetriedRun();
            return RoutineStep.Done;
        }
    }
}
