namespace Slidelock.Engine.Animation;

/// <summary>
/// At <see cref="Time"/> seconds, the operation <see cref="Function"/> is sent to the components of the playing
/// object, with <see cref="Argument"/> when there is one (an int, float or string, boxed once here).
/// </summary>
public sealed record ClipEvent(float Time, string Function, object? Argument = null);
