using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Mechanisms;

/// <summary>Turns the revolver's cylinder picture to a chamber through its animator (see docs/glossary.md).</summary>
public sealed class SmithBureRotate : Component
{
    private Animator? animtor;

    public void RotateWhell(int broj) => animtor?.SetInteger("PosCount", broj);

    public void RotateWhellRulet(int broj1) => animtor?.SetInteger("rulet", broj1);

    protected override void SceneStart() => animtor = GetComponent<Animator>();
}
