using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Mechanisms;

namespace Slidelock.Gun;

/// <summary>The moving parts of a shot: slide cycle, hammer fall and re-cock, the revolver hammer.</summary>
public sealed partial class Prebacaj
{
    private const float LockBackTravel = 0.2f;
    private readonly List<MeshRenderer> meshScratch = [];
    private SlideCycle? slideCycle;

    /// <summary>Slide cycle: back, eject and feed, then forward — or held back after a pistol's last round.</summary>
    /// <remarks>One routine object, begun afresh on every shot of automatic fire (<see cref="SlideCycle"/>).</remarks>
    public IEnumerator TranslateRep(Transform part, Vector3 start, Vector3 end, float time) =>
        (slideCycle ??= new SlideCycle(this)).Begin(part, start, end, time);

    /// <summary>Hammer fall in world rotation, re-cocked by the action while rounds remain and the magazine is in.</summary>
    public IEnumerator RotateObjectPistol(Transform thisTransform, Quaternion start, Quaternion end, float time)
    {
        var rate = 2f / time;
        var fall = TimedTurn.Begin(thisTransform, start, end, rate, TransformSpace.World);
        while (fall.Step())
        {
            yield return null;
        }

        if (specialGun.isSpecial || countt == 0 || magOut)
        {
            yield break;
        }

        var recock = TimedTurn.Begin(thisTransform, end, start, rate, TransformSpace.World);
        while (recock.Step())
        {
            yield return null;
        }

        nategnut = true;
    }

    /// <summary>The revolver's hammer: a held hammer drops; otherwise it rises and drops.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Callers pass the part; the hammer is the one that turns.")]
    public IEnumerator RotateObject(Transform thisTransform, Quaternion start, Quaternion end, float time)
    {
        var part = rep!.Transform;
        if (Repertir.lockedTouch)
        {
            // Each later resume first lets the hammer go; the finishing one included.
            var held = TimedTurn.Begin(part, start, end, 2f / time, TransformSpace.World);
            while (held.Step())
            {
                counter = 0;
                yield return null;
                Repertir.lockedTouch = false;
            }

            Repertir.lockedTouch = false;
            yield break;
        }

        time *= 0.5f;
        var raise = 1f / time;
        var rise = TimedTurn.Begin(part, end, start, raise, TransformSpace.World);
        while (rise.Step())
        {
            counter = 0;
            yield return null;
        }

        var drop = 5f / time;
        var snap = TimedTurn.Begin(part, start, end, drop, TransformSpace.World);
        while (snap.Step())
        {
            yield return null;
        }

        Repertir.lockedTouch = false;
    }

    public void HammerAttack()
    {
        if (!nategnut || pistol.hammer is null)
        {
            return;
        }

        RunRoutine(RotateObjectPistol(pistol.hammer.Transform, CockedRotation(), Quaternion.Identity, delayedTime * 0.5f));
        nategnut = false;
    }

    public void HammerAttackSpec()
    {
        if (!nategnut || rep is null)
        {
            return;
        }

        RunRoutine(RotateObjectPistol(rep.Transform, CockedRotation(), Quaternion.Identity, delayedTime * 0.5f));
        nategnut = false;
    }

    public void RotateHammer()
    {
        if (pistol.hammer is not null)
        {
            RunRoutine(RotateObjectPistol(pistol.hammer.Transform, CockedRotation(), Quaternion.Identity, delayedTime / 5f));
        }
    }

    private Quaternion CockedRotation() => EulerAngles.AboutZ(repertirScript?.HammerRotation ?? 30f);

    /// <summary>Shows or hides every mesh of a part (a round is a case and a bullet).</summary>
    private void SetMeshesShown(SceneObject? part, bool shown)
    {
        if (part is null)
        {
            return;
        }

        meshScratch.Clear();
        part.GetComponentsInChildren(meshScratch);
        foreach (var m in meshScratch)
        {
            m.Enabled = shown;
        }

        meshScratch.Clear();
    }
}
