namespace Slidelock.Common.Names;

/// <summary>One thing a scene must hold: an object by path or tag, and the component it must carry if any.</summary>
public readonly record struct ContractEntry(SceneName Name, Type? Carries);
