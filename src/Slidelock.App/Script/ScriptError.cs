namespace Slidelock.App.Script;

/// <summary>A line the driver cannot run: reported as one JSON line and the run ends with code 2.</summary>
public sealed class ScriptError(string message) : Exception(message);
