using Hotlane.Engine.Animation;

namespace Hotlane.Game.Track;

/// <summary>A state behaviour: entering its state sets an integer parameter to a random choice. (Being built.)</summary>
public class RandomAnimation : StateBehaviour
{
    public string parameter = string.Empty;
    public int count;
}
