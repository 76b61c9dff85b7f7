namespace Hotlane.Engine.Scenes;

/// <summary>One entry of the scene list: a name, its build index and the code that builds it.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, Action<Scene> Build);
