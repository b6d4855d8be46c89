using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>
/// A two-shell gun's works in the x-ray, beside <see cref="XrayView"/>: each shell's charge while its primer is
/// whole (a fired shell shows an empty hull, and a chamber emptied shows no shell at all); the lockup bolt drawn out
/// of the lump and the extractor lifting the rims as the barrels swing open; the mainspring closing up as the hammer
/// is cocked; and the pin the fallen hammer drove onto the primer it fired, standing forward until the hammer is
/// cocked again. It reads the barrels, the hammer and the primers, and writes nothing they keep.
/// </summary>
public sealed class XrayBreakAction : Component
{
    // Given by the kit, in scene units.
    public XrayView? xray;
    public Transform? barrels;
    public float openDegrees = 30f;
    public Transform? hammer;
    public float hammerCockedDegrees = 35f;
    public Transform[] firingPins = [];
    public float pinJump;
    public Transform? mainspring;
    public Transform? lockupBolt;
    public float boltTravel;
    public Transform? extractor;
    public float extractorTravel;
    public SceneObject[] charges = [];

    /// <summary>Each shell's primer: shown while the shell is live.</summary>
    public MeshRenderer[] primers = [];

    private Quaternion barrelsRest;
    private Quaternion hammerRest;
    private Vector3[] pinRest = [];
    private Vector3 boltRest;
    private Vector3 extractorRest;
    private bool[] wasLive = [];

    /// <summary>The barrel whose shell the hammer last fired (from 0), or −1 before a shot.</summary>
    public int LastFired { get; private set; } = -1;

    /// <summary>How far the barrels stand open: 0 shut, 1 fully open.</summary>
    public float Open { get; private set; }

    protected override void SceneStart()
    {
        barrelsRest = barrels?.LocalRotation ?? Quaternion.Identity;
        hammerRest = hammer?.LocalRotation ?? Quaternion.Identity;
        pinRest = Array.ConvertAll(firingPins, p => p.LocalPosition);
        boltRest = lockupBolt?.LocalPosition ?? Vector3.Zero;
        extractorRest = extractor?.LocalPosition ?? Vector3.Zero;
        wasLive = Array.ConvertAll(primers, p => p.Enabled);
    }

    protected override void FrameUpdate()
    {
        var seen = xray is not null && (xray.On || xray.Stripping);
        for (var k = 0; k < primers.Length; k++)
        {
            var live = primers[k].Enabled;
            if (wasLive[k] && !live)
            {
                LastFired = k;
            }

            wasLive[k] = live;
            if (k < charges.Length && charges[k].ActiveSelf != (live && seen))
            {
                charges[k].SetActive(live && seen);
            }
        }

        // The take-down moves these parts itself; what it leaves, it leaves at rest.
        if (xray is null || xray.Stripping)
        {
            return;
        }

        Open = Fraction(barrelsRest, barrels, openDegrees);
        if (lockupBolt is not null)
        {
            // The top lever draws the bolt before the barrels can drop: it is right back a quarter of the way down.
            lockupBolt.LocalPosition = boltRest - new Vector3(boltTravel * MathF.Min(1f, Open * 4f), 0f, 0f);
        }

        if (extractor is not null)
        {
            extractor.LocalPosition = extractorRest - new Vector3(extractorTravel * Open, 0f, 0f);
        }

        var cocked = Fraction(hammerRest, hammer, hammerCockedDegrees);
        if (mainspring is not null)
        {
            mainspring.LocalScale = new Vector3(1f - (0.3f * cocked), 1f, 1f);
        }

        for (var k = 0; k < firingPins.Length; k++)
        {
            var struck = k == LastFired && cocked < 0.12f && k < primers.Length && !primers[k].Enabled;
            firingPins[k].LocalPosition = pinRest[k] + new Vector3(struck ? pinJump : 0f, 0f, 0f);
        }
    }

    private static float Fraction(Quaternion rest, Transform? part, float full)
    {
        if (part is null || full == 0f)
        {
            return 0f;
        }

        var d = Quaternion.Conjugate(rest) * part.LocalRotation;
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(d.W), 0f, 1f)) * 180f / MathF.PI;
        return Math.Clamp(degrees / MathF.Abs(full), 0f, 1f);
    }
}
