using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Opens and closes the showroom for the screens that show it (the shop, the garage's view). While
/// any of them is up, the showroom's stage is on and its camera draws instead of the street's; the
/// camera glides to the station of the screen opened last. When the last one closes, the stage
/// goes off and the street's camera takes over again, where its follow left it.
/// <para>
/// Every glide uses the one pair of points of the camera's <see cref="ShopMovement"/>: the pair is
/// set to where this glide starts and ends, and the movement is started over from its first pair.
/// </para>
/// </summary>
public sealed class ShowroomView : Component
{
    private readonly List<ShowroomStation> _open = [];

    /// <summary>The studio, the turntable and the showroom's camera.</summary>
    public GameObject? Stage { get; set; }

    /// <summary>The street's camera: off while the showroom is up.</summary>
    public Camera? StreetCamera { get; set; }

    /// <summary>Glides the showroom's camera.</summary>
    public ShopMovement? Glide { get; set; }

    /// <summary>Whether the showroom is up.</summary>
    public bool IsOpen => _open.Count > 0;

    /// <summary>The station the camera is at or gliding to; null while closed.</summary>
    public ShowroomStation? Current => _open.Count > 0 ? _open[^1] : null;

    public void Open(ShowroomStation station)
    {
        ArgumentNullException.ThrowIfNull(station);
        var wasOpen = IsOpen;
        _open.Remove(station);
        _open.Add(station);
        if (!wasOpen)
        {
            if (StreetCamera is not null)
            {
                StreetCamera.Enabled = false;
            }

            Stage?.SetActive(true);
            GlideTo(station, station.Approach);
            return;
        }

        GlideTo(station, null);
    }

    public void Close(ShowroomStation station)
    {
        if (!_open.Remove(station))
        {
            return;
        }

        if (_open.Count > 0)
        {
            GlideTo(_open[^1], null);
            return;
        }

        Stage?.SetActive(false);
        if (StreetCamera is not null)
        {
            StreetCamera.Enabled = true;
        }
    }

    private void GlideTo(ShowroomStation station, Transform? from)
    {
        var glide = Glide;
        if (glide is null || station.Spot is null || glide.startPoint.Length == 0 || glide.endPoint.Length == 0)
        {
            return;
        }

        var camera = glide.Transform;
        var start = from?.Position ?? camera.Position;
        glide.startPoint[0].Position = start;
        glide.endPoint[0].Position = station.Spot.Position;
        camera.Position = start;
        glide.id = -1;
        glide.StartMove();
    }
}
