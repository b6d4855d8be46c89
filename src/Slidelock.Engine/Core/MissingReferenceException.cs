namespace Slidelock.Engine.Core;

/// <summary>A scene lacks an object or component that a component looks up: the scene is faulty.</summary>
public sealed class MissingReferenceException(string message) : Exception(message);
