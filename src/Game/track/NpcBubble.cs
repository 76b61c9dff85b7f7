namespace Hotlane.Game.Track;

/// <summary>Shows one random speech bubble while its customer's set is placed. (Being built.)</summary>
public class NpcBubble : Component
{
    public GameObject[] randombubble = [];
    public int i;
}
