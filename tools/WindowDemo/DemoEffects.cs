/*
 * Fills the demo world with two particle emitters, a tinted sprite, a 3D text and a second camera
 * whose picture appears in a box on the HUD. Build does all the setup in one pass and keeps no
 * references, so the objects live on in the world alone. It needs a finished canvas object, since
 * the camera picture is attached beneath it. The two textures are computed pixel by pixel in
 * memory, one carrying its shape in alpha and the other in brightness, to suit the blend mode each
 * is used with.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;

namespace WindowDemo;

/// <summary>Smoke and a flash at the muzzle, a sprite, a 3D text and a picture of the gun in the HUD.</summary>
internal static class DemoEffects
{
    public static void Build(World world, SceneObject canvas)
    {
        // One texture serves both the smoke particles and the marker sprite. It is plain white, so
        // each user supplies its own colour.
        var puff = SoftDot(64);
        var smoke = world.CreateObject("smoke").AddComponent<ParticleEmitter>();
        smoke.Transform.LocalPosition = new Vector3(2.35f, 0.8f, 0.3f);
        smoke.Material = new Material { Name = "smoke", Blend = BlendMode.Alpha, Unlit = true };
        smoke.Texture = puff;
        smoke.Loop = true;
        smoke.PlayOnStart = true;
        smoke.EmissionRate = 14f;
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSpeed = new FloatRange(0.2f, 0.45f);
        smoke.ConeAngle = 25f;
        smoke.StartSize = new FloatRange(0.25f, 0.4f);
        smoke.SizeOverLife = ParticleCurve.Linear(0.6f, 2.2f);
        smoke.ColorOverLife = ParticleGradient.Linear(Color.Rgb(0xb0b4ba, 150), Color.Rgb(0x9a9ea4, 0));
        // At 14 particles a second living at most 2 seconds, about 28 are alive at once, so the
        // cap of 64 leaves room to raise the rate.
        smoke.MaxParticles = 64;

        var flash = world.CreateObject("flash").AddComponent<ParticleEmitter>();
        flash.Transform.LocalPosition = new Vector3(2.4f, 0.72f, 0.3f);
        flash.Material = new Material { Name = "flash", Blend = BlendMode.Additive, Unlit = true };
        flash.Texture = Star(64);
        flash.Loop = true;
        flash.PlayOnStart = true;
        flash.Duration = 0.5f;
        flash.Bursts.Add(new ParticleBurst(0f, 3));
        flash.StartLifetime = 0.6f;
        flash.StartSpeed = 0f;
        flash.StartSize = new FloatRange(0.5f, 0.8f);
        flash.StartRotation = new Vector3Range(Vector3.Zero, new Vector3(0, 0, 90));
        flash.StartColor = Color.Rgb(0xffd890);

        var marker = world.CreateObject("marker");
        marker.Transform.LocalPosition = new Vector3(-3.2f, -1.2f, 0.6f);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.WithWorldSize(puff, new Vector2(0.5f, 0.5f));
        sprite.Color = Color.Rgb(0x6fb3ff, 220);

        var label = world.CreateObject("chamber text");
        label.Transform.LocalPosition = new Vector3(-1.8f, 1.55f, 0.5f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "x 6\n3D text";
        text.FontSize = 0.22f;
        text.Color = Color.Rgb(0xf0e6c8);
        text.Anchor = TextAnchor.MiddleCenter;

        var thumbCamObj = world.CreateObject("thumb camera");
        thumbCamObj.Transform.LocalPosition = new Vector3(0.4f, 0.1f, 10f);
        var thumbCam = thumbCamObj.AddComponent<Camera>();
        // This camera feeds the CameraView below through its Source. The box is 220 by 124, so the
        // picture is wider than it is tall.
        thumbCam.RendersToView = true;
        thumbCam.OrthographicSize = 1.6f;
        thumbCam.Background = Color.Rgb(0x2a3040);
        var thumb = DemoUi.Box(canvas, "thumb", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(28, -40), new Vector2(220, 124));
        DemoUi.Panel(thumb, Color.Clear, 10f, Color.Rgb(0xffffff, 60));
        thumb.AddComponent<CameraView>().Source = thumbCam;
    }

    /// <summary>
    /// Colour is white everywhere and only alpha varies, falling with the square of the distance
    /// from the rim. For size 64, a texel halfway out has a = 0.5 and alpha 63, while the corners
    /// lie beyond the radius and clamp to 0.
    /// </summary>
    private static Texture SoftDot(int size)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The half-texel offset measures from texel centres, which keeps the dot symmetric
                // for even sizes. Dividing by the half size makes d equal 1 at the middle of each
                // border.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                var i = ((y * size) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(a * a * 255);
            }
        }

        return new Texture(size, size, rgba, "soft dot");
    }

    /// <summary>
    /// Additive blending adds the colour to what is behind it, so black adds nothing. The shape is
    /// therefore held in RGB, and alpha stays at 255.
    /// </summary>
    private static Texture Star(int size)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = (new Vector2(x + 0.5f, y + 0.5f) - new Vector2(size / 2f)) / (size / 2f);
                var core = Math.Clamp(1f - p.Length(), 0f, 1f);
                // The smaller of |X| and |Y| is the distance to the nearest axis, which gives a
                // four-pointed cross. A ray fades out at 1/9 of the half size, about 3.6 texels
                // for size 64, and multiplying by core dims it towards the rim.
                var rays = Math.Clamp(1f - (MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)) * 9f), 0f, 1f) * core;
                // Near the centre the sum approaches 1.8, so it must be clamped before it is
                // scaled to a byte.
                var v = Math.Clamp((core * core * 0.8f) + rays, 0f, 1f);
                var i = ((y * size) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)(v * 255);
                rgba[i + 3] = 255;
            }
        }

        return new Texture(size, size, rgba, "star");
    }
}
