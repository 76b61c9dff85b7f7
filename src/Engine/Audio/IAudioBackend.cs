namespace Hotlane.Engine.Audio;

/// <summary>
/// The host's sound device. Once a frame, after the play state advanced, it gets
/// <see cref="Mirror"/> and brings the device in line: for each source in
/// <see cref="AudioSystem.Sources"/> that is playing, a <see cref="AudioSource.PlayId"/> it has not
/// seen means "start the clip from the beginning" (a restart looks the same); a voice whose
/// source is no longer playing, or plays with another PlayId, is stopped. A source that went
/// inactive has left the list and is no longer playing, so the backend finds it through the
/// voices it keeps. With no backend the world runs silent with the same play state.
/// </summary>
public interface IAudioBackend
{
    void Mirror(AudioSystem audio);
}
