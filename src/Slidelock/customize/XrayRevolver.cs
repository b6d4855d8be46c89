using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Customize;

/// <summary>
/// A revolver's works in the x-ray, beside <see cref="XrayView"/>: a bullet over each chamber's case while its flag
/// says live (a fired chamber shows its case alone, and a cylinder being emptied and filled shows the reload's own
/// rounds); the hand rising as the hammer or trigger comes back; the mainspring closing up as the hammer is cocked;
/// the cylinder bolt out of its notch while the cylinder turns. It reads the chamber flags, the hammer and the
/// trigger, and writes nothing they keep.
/// </summary>
public sealed class XrayRevolver : Component
{
    // Given by the kit, in scene units.
    public XrayView? xray;
    public Transform? hammer;
    public float hammerCockedDegrees = 30f;
    public Transform? trigger;
    public float triggerPullDegrees = 14f;
    public Transform? hand;
    public float handRise;
    public Transform? mainspring;
    public Transform? cylinderBolt;
    public float boltDrop;
    public SceneObject[] bullets = [];

    /// <summary>Whether chamber k (from 1) holds a live round, by the gun's own flags.</summary>
    public Func<int, bool> live = _ => true;

    /// <summary>The cylinder is being emptied and filled: its rounds are the reload's.</summary>
    public Func<bool> reloading = () => false;

    private Quaternion hammerRest;
    private Quaternion triggerRest;
    private Vector3 handRest;
    private Vector3 boltRest;

    /// <summary>How far back the hammer and the trigger are, the further of the two: 0 at rest, 1 cocked or fully pulled.</summary>
    public float Travel { get; private set; }

    protected override void SceneStart()
    {
        hammerRest = hammer?.LocalRotation ?? Quaternion.Identity;
        triggerRest = trigger?.LocalRotation ?? Quaternion.Identity;
        handRest = hand?.LocalPosition ?? Vector3.Zero;
        boltRest = cylinderBolt?.LocalPosition ?? Vector3.Zero;
    }

    protected override void FrameUpdate()
    {
        var emptied = reloading();
        for (var k = 0; k < bullets.Length; k++)
        {
            var shown = !emptied && live(k + 1);
            if (bullets[k].ActiveSelf != shown)
            {
                bullets[k].SetActive(shown);
            }
        }

        var h = Fraction(hammerRest, hammer, hammerCockedDegrees);
        Travel = MathF.Max(h, Fraction(triggerRest, trigger, triggerPullDegrees));
        if (hand is not null)
        {
            hand.LocalPosition = handRest + new Vector3(0f, handRise * Travel, 0f);
        }

        if (mainspring is not null)
        {
            mainspring.LocalScale = new Vector3(1f - (0.3f * h), 1f, 1f);
        }

        if (cylinderBolt is not null)
        {
            var turning = Travel > 0.08f && Travel < 0.92f;
            cylinderBolt.LocalPosition = boltRest - new Vector3(0f, turning ? boltDrop : 0f, 0f);
        }
    }

    private static float Fraction(Quaternion rest, Transform? part, float full)
    {
        if (part is null || full <= 0f)
        {
            return 0f;
        }

        var d = Quaternion.Conjugate(rest) * part.LocalRotation;
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(d.W), 0f, 1f)) * 180f / MathF.PI;
        return Math.Clamp(degrees / full, 0f, 1f);
    }
}
