using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>Options of a pistol-type gun (see docs/glossary.md).</summary>
public sealed class Pistol
{
    public bool withHammer;
    public SceneObject? hammer;
    public bool uZadnjiPolozaj;
}
