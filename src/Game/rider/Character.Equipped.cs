namespace Hotlane.Game.Rider;

/// <summary>
/// The scooter the rider animates. The shop and the garage can change the ridden model in the
/// menu of the same scene load, after the rider's start step read "ActiveScooter"; read only
/// there, the rider's jump, throw, crash and idle would go to the model shown before.
/// </summary>
public partial class Character
{
    /// <summary>The model row the rider animates now.</summary>
    public int RiddenModel => activeScooter;

    /// <summary>The run's start (bound to Play): reads the equipped model afresh.</summary>
    public void ReadEquippedScooter() => activeScooter = Prefs.GetInt(SavedKeys.ActiveScooter);
}
