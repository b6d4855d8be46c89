using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>Options of a revolver fired chamber by chamber (see docs/glossary.md).</summary>
public sealed class Revolver
{
    public bool isRevolver;
    public bool withHammer;
    public Animator? animBure;
    public SceneObject?[] revolverBullets = [];
    public bool disableReload;
    public bool RotationImage;
}
