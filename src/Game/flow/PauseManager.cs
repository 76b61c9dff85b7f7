namespace Hotlane.Game.Flow;

/// <summary>The pause panel's component: ends a pause and closes the panel.</summary>
public class PauseManager : Component
{
    /// <summary>Sets the time scale to 1 and switches the pause panel (this object) off.</summary>
    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }
}
