using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>Options of the break-action two-shell gun (the record keeps its original name).</summary>
public sealed class specialGunz
{
    public bool isSpecial;
    public SceneObject? zrno1;
    public SceneObject? zrno2;
}
