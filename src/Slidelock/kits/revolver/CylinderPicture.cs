using System.Globalization;
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Effects;
using Slidelock.Content.Materials;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Mechanisms;

namespace Slidelock.Kits.Revolver;

/// <summary>
/// The HUD's picture of the cylinder's rear face, up on the right clear of the gun: a case head in each chamber with
/// its primer, which a shot hides to show the fired head beneath; it turns so the chamber under the hammer is at the
/// top, under a fixed marker. Drawn by the overlay camera, so the zoom leaves it in place.
/// </summary>
public static class CylinderPicture
{
    private const string Layer = Scenes.GunScene.OverlayLayer;
    private static readonly Vector3 Centre = new(17.4f, 5.4f, 0f);
    private const float Radius = 2.6f;

    /// <summary>Where the double action's row of rounds stands: at the left, clear of the bench and the grip.</summary>
    private static readonly Vector3 RoundsCentre = new(-17.8f, -6.45f, 0f);

    /// <returns>The live primers, chamber 1 first.</returns>
    public static SpriteRenderer[] Build(World world, int chambers, float chamberFraction)
    {
        var picture = world.CreateObject(RevolverNames.CylinderImageName);
        picture.Tag = RevolverNames.CylinderImageTag.Value;
        picture.Transform.LocalPosition = Centre;
        var face = Sprite(picture, CylinderPictures.Face(chambers, chamberFraction), 2f * Radius, 0);
        face.Color = Color.White;
        picture.AddComponent(new Animator { Controller = RevolverClips.Picture(chambers) });
        picture.AddComponent(new SmithBureRotate());

        var fired = CylinderPictures.CaseHead(fired: true);
        var live = CylinderPictures.CaseHead(fired: false);
        var head = Radius * 2f * 0.25f;
        var primers = new SpriteRenderer[chambers];
        for (var k = 1; k <= chambers; k++)
        {
            var a = (MathF.PI / 2f) + ((k - 1) * 2f * MathF.PI / chambers);
            var at = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (Radius * chamberFraction);
            var spent = picture.CreateChild("case" + k.ToString(CultureInfo.InvariantCulture));
            spent.Transform.LocalPosition = at;
            Sprite(spent, fired, head, 1);
            var primer = picture.CreateChild(RevolverNames.PrimerName(k));
            primer.Transform.LocalPosition = at;
            primers[k - 1] = Sprite(primer, live, head, 2);
        }

        var marker = world.CreateObject(RevolverNames.ChamberMarkerName);
        marker.Transform.LocalPosition = Centre + new Vector3(0f, Radius + 0.45f, 0f);
        Sprite(marker, CylinderPictures.Marker(), 0.7f, 3);
        return primers;
    }

    /// <summary>
    /// The double action's row of rounds over the counter, one a chamber, each hidden as its chamber fires. They stand
    /// on a plate of their own under a caption, so that they read as the cylinder's load and not as spare cartridges
    /// lying on the bench.
    /// </summary>
    public static void BuildRounds(World world, int count)
    {
        const float spacing = 0.8f;
        var left = RoundsCentre.X - ((count - 1) * spacing * 0.5f);
        var plate = world.CreateObject("cylinder rounds");
        plate.Transform.LocalPosition = RoundsCentre + new Vector3(0f, 0.55f, 0f);
        var width = (count * spacing) + 1.6f;
        var back = plate.AddComponent(new SpriteRenderer { Sprite = Engine.Rendering.Sprite.WithWorldSize(Plate(), new Vector2(width, 2.6f)), Layer = Layer });
        back.Order = -1;
        var caption = plate.CreateChild("caption");
        caption.Transform.LocalPosition = new Vector3(0f, 0.78f, 0f);
        caption.AddComponent(new TextMesh
        {
            Text = "IN THE CYLINDER",
            FontSize = 0.42f,
            Bold = true,
            Color = Color.Rgb(0xe8a33d),
            Layer = Layer,
        });

        var texture = CylinderPictures.Round();
        for (var i = 0; i < count; i++)
        {
            var round = world.CreateObject("round " + i.ToString(CultureInfo.InvariantCulture));
            round.Tag = RevolverNames.RoundImage(i).Value;
            round.Transform.LocalPosition = new Vector3(left + (i * spacing), RoundsCentre.Y, 0f);
            var sprite = round.AddComponent(new SpriteRenderer { Sprite = Engine.Rendering.Sprite.WithWorldSize(texture, new Vector2(0.5f, 1.5f)), Layer = Layer });
            sprite.Order = 0;
        }
    }

    /// <summary>A dark rounded plate with a thin brass edge, as the HUD's panels are.</summary>
    private static Texture Plate() => PaintedOnce.Get("cylinder rounds plate", () => new PixelCanvas(224, 104).Fill((u, v) =>
    {
        var w = 224f;
        var h = 104f;
        var r = 14f;
        var x = MathF.Max(MathF.Abs((u - 0.5f) * w) - ((w * 0.5f) - r), 0f);
        var y = MathF.Max(MathF.Abs((v - 0.5f) * h) - ((h * 0.5f) - r), 0f);
        var d = MathF.Sqrt((x * x) + (y * y)) - r;
        if (d > 0f)
        {
            return Color.Rgb(0, 0);
        }

        return d > -2.5f ? Color.Rgb(0x8a5d1c, 230) : Color.Rgb(0x14171c, 215);
    }).ToTexture("cylinder rounds plate"));

    private static SpriteRenderer Sprite(SceneObject obj, Texture texture, float size, int order) =>
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = Engine.Rendering.Sprite.WithWorldSize(texture, new Vector2(size, size)),
            Layer = Layer,
            Order = order,
        });
}
