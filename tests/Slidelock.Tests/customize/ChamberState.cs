using System.Globalization;
using System.Text;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Customize;

/// <summary>
/// What a gun holds in its chambers, whatever the family: the rounds its take-down throws out of them (each there or
/// not, whole or fired, and where it sits) and a revolver's chamber flags. Two readings compare whole, so a strip or an
/// x-ray that changes any chamber shows.
/// </summary>
internal static class ChamberState
{
    /// <summary>The rounds a gun's take-down clears from its chambers.</summary>
    public static Transform[] Rounds(FieldStrip strip)
    {
        var found = new List<Transform>();
        foreach (var s in strip.steps)
        {
            for (var j = 0; j < s.Parts.Length; j++)
            {
                if (s.IsThrown(j) && !found.Contains(s.Parts[j]))
                {
                    found.Add(s.Parts[j]);
                }
            }
        }

        return [.. found];
    }

    /// <summary>A round that shows, with nothing of it hidden: live, not a fired hull that has lost its primer.</summary>
    public static bool Live(Transform round)
    {
        if (!round.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var renderers = new List<MeshRenderer>();
        round.SceneObject.GetComponentsInChildren(renderers, includeInactive: false);
        return renderers.TrueForAll(r => r.Enabled);
    }

    /// <summary>Whether any chamber the take-down clears holds a live round.</summary>
    public static bool AnyLive(FieldStrip strip) => Array.Exists(Rounds(strip), Live);

    public static string Of(World world)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"flags {Prebacaj.fire1}{Prebacaj.fire2}{Prebacaj.fire3}{Prebacaj.fire4}{Prebacaj.fire5}");
        text.Append(CultureInfo.InvariantCulture, $" {SmithPreb.fire1}{SmithPreb.fire2}{SmithPreb.fire3}{SmithPreb.fire4}{SmithPreb.fire5}{SmithPreb.fire6}");
        if (InsideNames.View.Find(world)?.GetComponent<FieldStrip>() is { } strip)
        {
            foreach (var round in Rounds(strip))
            {
                text.Append(CultureInfo.InvariantCulture, $"; {round.SceneObject.Name} {round.SceneObject.ActiveInHierarchy} {Live(round)} {round.LocalPosition}");
            }
        }

        return text.ToString();
    }
}
