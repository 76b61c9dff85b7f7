namespace Hotlane.Game.Rider;

/// <summary>
/// The shape every timed power shares, written as steps rather than an iterator: powers are
/// picked up all run long, and a pickup then starts its routine without making an object. One
/// instance per power serves every rider and every routine running at once; a run's place and
/// the hint time it noted live in its cursor.
/// </summary>
public partial class Character
{
    private abstract class PowerSteps(string name, bool leadIn, bool addsHintHold) : RoutineSteps<Character>(name)
    {
        private const int Timed = 1;
        private const int Owed = 2;

        protected sealed override RoutineStep Run(Character rider, ref RoutineCursor cursor)
        {
            switch (cursor.Step)
            {
                case 0:
                    SwitchOn(rider);
                    if (leadIn)
                    {
                        cursor.Step = Timed;
                        return RoutineStep.WaitSeconds(LeadInSeconds);
                    }

                    goto case Timed;
                case Timed:
                    var seconds = BeginTimed(rider);
                    if (seconds < 0f)
                    {
                        goto default;
                    }

                    cursor.Value = rider.heldByHintSeconds;
                    cursor.Step = Owed;
                    return RoutineStep.WaitSeconds(seconds);
                case Owed:
                    // The timed wait, plus whatever time the rider stood held by a hint meanwhile
                    // (and any hold during that, and so on); with no hold it is one plain wait.
                    var owed = rider.heldByHintSeconds - cursor.Value;
                    if (addsHintHold && owed > 0d)
                    {
                        cursor.Value = rider.heldByHintSeconds;
                        return RoutineStep.WaitSeconds((float)owed);
                    }

                    goto default;
                default:
                    SwitchOff(rider);
                    return RoutineStep.Done;
            }
        }

        /// <summary>
        /// The timed seconds of a power at the upgrade level saved under <paramref name="key"/>,
        /// its bar's emptying time set beside them; below zero (the power ends at once) for a level
        /// outside 0 to 5.
        /// </summary>
        protected static float LevelledSeconds(Character rider, SavedKey key, ref float barSeconds)
        {
            var level = rider.PowerLevel(key);
            if (level < 0)
            {
                return -1f;
            }

            barSeconds = BarBaseSeconds + level;
            return PowerBaseSeconds + level;
        }

        /// <summary>The first step: the flag, then the HUD group and the effect.</summary>
        protected abstract void SwitchOn(Character rider);

        /// <summary>The step after the lead-in; the seconds of the timed wait, or below zero to end at once.</summary>
        protected abstract float BeginTimed(Character rider);

        /// <summary>The last step.</summary>
        protected abstract void SwitchOff(Character rider);
    }
}
