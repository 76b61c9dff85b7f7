using System.Globalization;
using Hotlane.Engine.Core;
using Hotlane.Game.Services;

namespace Hotlane.Desktop.Tests.Ads;

/// <summary>
/// Stands in for the rider: in its frame step it reads and clears the two ad flags, as the
/// rider's revive polling does, and writes what it found with the frame and the game's time.
/// <see cref="WatchVideo"/> plays the revive panel's video control: the next frame calls
/// <see cref="AdManager.Revive"/> from inside the frame, as a pressed button would.
/// </summary>
public sealed class AdProbe : Component
{
    private bool _watchNextFrame;

    public void WatchVideo() => _watchNextFrame = true;

    protected override void Update()
    {
        if (AdManager.rewardUser || AdManager.rewardClosed)
        {
            Log.Write(string.Create(
                CultureInfo.InvariantCulture,
                $"probe: frame {Time.FrameCount} at {Time.TimeSinceStart:0.000} s: rewardUser {AdManager.rewardUser}, rewardClosed {AdManager.rewardClosed}"));
            AdManager.rewardUser = false;
            AdManager.rewardClosed = false;
        }

        if (_watchNextFrame)
        {
            _watchNextFrame = false;
            GetComponent<AdManager>()?.Revive();
        }
    }
}
