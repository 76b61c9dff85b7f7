namespace Hotlane.Game.Flow;

/// <summary>The splash scene's component: its one operation loads the game scene.</summary>
public class Splash : Component
{
    /// <summary>Loads the scene named "TestColl" (the game scene), replacing the splash scene.</summary>
    public void StartGame() => Scenes.LoadScene("TestColl");
}
