namespace Hotlane.Game.Rider;

/// <summary>On the head-start button: hides it three seconds after it is shown. (Being built.)</summary>
public class HeadStartHandler : Component
{
}
