namespace Hotlane.Engine.Animation;

/// <summary>At <paramref name="Time"/> seconds into the clip, the public parameterless method <paramref name="Method"/> is called on the animator's object.</summary>
public readonly record struct ClipEvent(float Time, string Method);
