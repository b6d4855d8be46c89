namespace Slidelock.Tests;

/// <summary>Scenes share the program's statics, so tests that run them never run at the same time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "scenes";
}
