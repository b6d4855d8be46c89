using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Mechanisms;

namespace Slidelock.Kits;

/// <summary>What a detachable magazine needs to stay in sight once dropped; for every family that has one.</summary>
public static class MagazineView
{
    /// <summary>Call after the magazine's clip player is added, so the view shift follows the clip each frame.</summary>
    public static MagazineInView Add(SceneObject magazine, string gun, Vector3 dropped)
    {
        var box = magazine.GetRequiredComponent<BoxCollider>();
        var glow = magazine.CreateChild("glow");
        // Behind the magazine's upper half, the part that shows above the status bar when it has dropped far.
        glow.Transform.LocalPosition = new Vector3(box.Center.X, box.Center.Y + (box.Size.Y * 0.2f), box.Center.Z - (box.Size.Z * 0.5f) - 0.3f);
        var size = MathF.Max(box.Size.X, box.Size.Y) * 1.7f;
        var light = glow.AddComponent(new SpriteRenderer
        {
            Sprite = Sprite.WithWorldSize(EffectTextures.SoftLight(), new Vector2(size)),
            Color = Color.Rgb(0xf0dcb4, 150),
        });
        return magazine.AddComponent(new MagazineInView
        {
            outClip = ClipNames.MagazineOut(gun),
            inClip = ClipNames.MagazineIn(gun),
            dropped = dropped,
            glow = light,
        });
    }
}
