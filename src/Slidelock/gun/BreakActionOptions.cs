using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>Options of the break-action two-shell gun (see docs/glossary.md).</summary>
public sealed class specialGunz
{
    public bool isSpecial;
    public SceneObject? zrno1;
    public SceneObject? zrno2;
}
