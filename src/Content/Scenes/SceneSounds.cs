using Hotlane.Engine.Audio;

namespace Hotlane.Content.Scenes;

/// <summary>The game scene's sound sources by kind, as the settings' switches turn them: the music, and every effect.</summary>
internal sealed record SceneSounds(IReadOnlyList<AudioSource> Music, IReadOnlyList<AudioSource> Effects);
