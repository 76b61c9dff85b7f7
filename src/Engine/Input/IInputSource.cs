namespace Hotlane.Engine.Input;

/// <summary>Where a frame's input comes from: the host's devices, a script, a test.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's raw input into <paramref name="input"/> (pointer, buttons, touches, axes, keys).</summary>
    void Sample(InputState input);
}
