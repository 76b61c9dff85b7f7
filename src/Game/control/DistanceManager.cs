using System.Globalization;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Control;

/// <summary>
/// Adds up the distance the rider travels, shows it, and credits the distance missions at the end
/// of a run. It counts every movement of its own object, so it sits on the rider's root, which
/// moves only along the street.
/// </summary>
public class DistanceManager : Component
{
    /// <summary>Distance of the current run, metres.</summary>
    public static float distanceTravelled;

    public Vector3 lastPosition;
    public Text? distance;

    // The label changes about once a third of a second; building its text every frame would be
    // garbage for nothing.
    private int shownMetres;
    private bool labelWritten;

    protected override void Start()
    {
        distanceTravelled = 0f;
        lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        distanceTravelled += Vector3.Distance(position, lastPosition);
        lastPosition = position;

        var metres = MathX.RoundToEven(distanceTravelled);
        if (distance is not null && (!labelWritten || metres != shownMetres))
        {
            distance.Value = NumberText.Plain(metres);
            shownMetres = metres;
            labelWritten = true;
        }

        if (Character.gameOverDist)
        {
            Character.gameOverDist = false;
            if (Prefs.GetInt(SavedKeys.TaskID) == 2)
            {
                RandomMission.missionDistance = metres;
                Prefs.SetInt(SavedKeys.DistanceMission, Prefs.GetInt(SavedKeys.DistanceMission) + RandomMission.missionDistance);
                Prefs.Save();
                RandomMission.missionDistance = 0;
            }
        }

        if (Character.gameOverDistSingleRun)
        {
            Character.gameOverDistSingleRun = false;
            if (Prefs.GetInt(SavedKeys.TaskID) == 3)
            {
                RandomMission.missionDistanceSingleRun = metres;

                // The key names carry the mission texts' numbers; the distances that earn them are
                // 100, 500 and 1000 metres. Each test stands alone, so a long run earns all three.
                if (RandomMission.missionDistanceSingleRun >= 100)
                {
                    MarkDone(SavedKeys.Done500);
                }

                if (RandomMission.missionDistanceSingleRun >= 500)
                {
                    MarkDone(SavedKeys.Done1000);
                }

                if (RandomMission.missionDistanceSingleRun >= 1000)
                {
                    MarkDone(SavedKeys.Done2000);
                }
            }
        }
    }

    private void MarkDone(SavedKey key)
    {
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }
}
