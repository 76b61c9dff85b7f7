using Hotlane.Engine.Core;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// On a screen that shows the showroom: while the screen is up, the showroom is open with its
/// camera at <see cref="Spot"/>, gliding in from <see cref="Approach"/> when the showroom was closed.
/// </summary>
public sealed class ShowroomStation : Component
{
    public ShowroomView? View { get; set; }

    /// <summary>Where the camera rests for this screen.</summary>
    public Transform? Spot { get; set; }

    /// <summary>Where the camera's glide begins when the showroom opens for this screen.</summary>
    public Transform? Approach { get; set; }

    protected override void OnEnable() => View?.Open(this);

    protected override void OnDisable()
    {
        // A scene that unloads switches everything off; nothing is left to hand the view back to.
        if (GameObject.Scene.IsLoaded)
        {
            View?.Close(this);
        }
    }
}
