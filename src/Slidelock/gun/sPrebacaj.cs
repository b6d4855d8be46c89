using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>A companion of the controller that gun scenes carry; its operations are deliberately empty (see docs/glossary.md).</summary>
public sealed class sPrebacaj : Component
{
    public void Shoot()
    {
    }

    public void SetOption()
    {
    }

    public void CheckOptions()
    {
    }
}
