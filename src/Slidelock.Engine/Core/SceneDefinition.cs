namespace Slidelock.Engine.Core;

/// <summary>A scene known by index: a name and the code that builds its objects into a world.</summary>
public sealed record SceneDefinition(string Name, Action<World> Build);
