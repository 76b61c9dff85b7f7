namespace Hotlane.Engine.Core;

/// <summary>Told when the world placement of a transform (or of one of its parents) changes.</summary>
public interface ITransformListener
{
    void OnTransformChanged(Transform transform);
}
