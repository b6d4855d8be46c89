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

    /// <summary>
    /// The whole rounds the take-down throws onto the bench (slot k − 1 where the model's chamber k stands at rest),
    /// their holder, and the cylinder's own case in each chamber: while the gun is apart a live chamber's round is the
    /// thrown one, and the holder stands while any chamber is live, so the strip knows it has rounds to clear.
    /// </summary>
    public SceneObject? liveRounds;
    public SceneObject[] thrownRounds = [];
    public SceneObject[] spentCases = [];

    /// <summary>Whether the gun's chamber n (from 1) holds a live round, by its own flags.</summary>
    public Func<int, bool> live = _ => true;

    /// <summary>The cylinder is being emptied and filled: its rounds are the reload's.</summary>
    public Func<bool> reloading = () => false;

    /// <summary>The gun's number for the chamber under the hammer.</summary>
    public Func<int> underHammer = () => 1;

    /// <summary>
    /// A cylinder whose clip turns it from its rest each time, the chambers being alike: how many chambers it stands
    /// turned says which of the model's chambers is under the hammer. Without one, the model's first always is.
    /// </summary>
    public Transform? cylinder;

    private Quaternion cylinderRest;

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
        cylinderRest = cylinder?.LocalRotation ?? Quaternion.Identity;
    }

    /// <summary>The gun's number for the model's chamber k (the first at the top; a turn brings up the last).</summary>
    public int ChamberNumber(int k)
    {
        var n = bullets.Length;
        var turned = cylinder is null ? 0 : (int)MathF.Floor((Degrees(cylinderRest, cylinder.LocalRotation) * n / 360f) + 0.01f);
        var top = Mod(-turned, n);
        return Mod(underHammer() - 1 + (top - (k - 1)), n) + 1;
    }

    private static int Mod(int a, int n) => ((a % n) + n) % n;

    /// <summary>The model's chamber (from 0) standing in slot <paramref name="slot"/> as the cylinder is turned now.</summary>
    private int ModelChamberAt(int slot)
    {
        var n = bullets.Length;
        var turned = cylinder is null ? 0 : (int)MathF.Floor((Degrees(cylinderRest, cylinder.LocalRotation) * n / 360f) + 0.01f);
        return Mod(slot - turned, n);
    }

    private static void Show(SceneObject o, bool shown)
    {
        if (o.ActiveSelf != shown)
        {
            o.SetActive(shown);
        }
    }

    protected override void FrameUpdate()
    {
        var emptied = reloading();
        var apart = xray is { Stripping: true };
        var anyLive = false;
        for (var k = 0; k < bullets.Length; k++)
        {
            var isLive = !emptied && live(ChamberNumber(k + 1));
            anyLive |= isLive;
            Show(bullets[k], isLive && !apart);
            if (k < spentCases.Length)
            {
                Show(spentCases[k], !(isLive && apart));
            }

            // The model's chambers stand one a slot whatever the turn, so slot k holds whichever chamber is there now.
            if (k < thrownRounds.Length)
            {
                Show(thrownRounds[k], apart && !emptied && live(ChamberNumber(ModelChamberAt(k) + 1)));
            }
        }

        if (liveRounds is not null)
        {
            Show(liveRounds, anyLive);
        }

        // Apart, the works are the take-down's to lay out where it puts them.
        if (apart)
        {
            return;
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

        return Math.Clamp(Degrees(rest, part.LocalRotation) / full, 0f, 1f);
    }

    private static float Degrees(Quaternion rest, Quaternion now)
    {
        var d = Quaternion.Conjugate(rest) * now;
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(d.W), 0f, 1f)) * 180f / MathF.PI;
    }
}
