using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Behaviours;

/// <summary>The click every button gives, on its own source so it never cuts off the game's other sounds.</summary>
public sealed class UiClick : Component
{
    public AudioSource? Source { get; set; }

    public void Play() => Source?.Play();
}
