using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;

namespace Slidelock.Common;

/// <summary>
/// "Reduce flashes", for photosensitive players: the muzzle flashes, the shot's glow and the explosion's flashes are
/// drawn dimmer and shorter. The emitters keep their own look; this scales it, and puts it back when switched off.
/// </summary>
public sealed class FlashSettings : Component
{
    public const string PrefKey = "ReduceFlashes";

    /// <summary>What a reduced flash keeps of its brightness and of its time on screen.</summary>
    public const float Brightness = 0.3f;

    public const float Lifetime = 0.5f;

    /// <summary>The materials of the effects that flash; smoke, trails and sparks are left as they are.</summary>
    public static readonly IReadOnlySet<string> FlashMaterials = new HashSet<string>(StringComparer.Ordinal)
    {
        "muzzle flash", "shot light", "back-blast flash", "fireball", "blast core", "backdrop flash",
    };

    private readonly List<(ParticleEmitter Emitter, Color Color, FloatRange Lifetime)> flashes = [];
    private Toggle? toggle;
    private bool applied;

    public bool Reduced => World.Platform.Prefs.GetInt(PrefKey, 0) != 0;

    public void SetReduced(bool reduced)
    {
        World.Platform.Prefs.SetInt(PrefKey, reduced ? 1 : 0);
        Apply();
    }

    protected override void SceneStart()
    {
        var emitters = new List<ParticleEmitter>();
        World.FindComponents(emitters);
        flashes.Clear();
        foreach (var e in emitters)
        {
            if (e.Material is { } m && FlashMaterials.Contains(m.Name))
            {
                flashes.Add((e, e.StartColor, e.StartLifetime));
            }
        }

        toggle = HudPaths.ReduceFlashes.GetOptional<Toggle>(World);
        toggle?.OnValueChanged.AddListener(SetReduced);
        applied = false;
        Apply();
    }

    private void Apply()
    {
        var reduced = Reduced;
        toggle?.SetIsOnWithoutNotify(reduced);
        if (reduced == applied)
        {
            return;
        }

        applied = reduced;
        foreach (var (e, color, lifetime) in flashes)
        {
            e.StartColor = reduced ? color.WithAlpha((byte)(color.A * Brightness)) : color;
            e.StartLifetime = reduced ? new FloatRange(lifetime.Min * Lifetime, lifetime.Max * Lifetime) : lifetime;
        }
    }
}
