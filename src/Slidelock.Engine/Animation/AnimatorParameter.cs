namespace Slidelock.Engine.Animation;

/// <summary>A named value that transitions test; each animator holds its own value, starting at the default.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
