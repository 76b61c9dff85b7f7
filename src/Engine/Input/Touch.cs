using System.Numerics;

namespace Hotlane.Engine.Input;

/// <summary>
/// One finger on the screen this frame: position in pixels with y up. A synthetic touch is a
/// swipe the host made from a key or a d-pad: the swipe detector reads it like any touch, but it
/// presses nothing on the interface (it starts wherever the screen's middle happens to be).
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, bool Synthetic = false);
