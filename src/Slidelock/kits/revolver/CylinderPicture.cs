using System.Globalization;
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Effects;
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
    private const string Layer = "options";
    private static readonly Vector3 Centre = new(17.4f, 5.4f, 0f);
    private const float Radius = 2.6f;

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

    /// <summary>The double action's row of rounds over the counter, one a chamber, each hidden as its chamber fires.</summary>
    public static void BuildRounds(World world, int count)
    {
        var texture = CylinderPictures.Round();
        for (var i = 0; i < count; i++)
        {
            var round = world.CreateObject("round " + i.ToString(CultureInfo.InvariantCulture));
            round.Tag = RevolverNames.RoundImage(i).Value;
            round.Transform.LocalPosition = new Vector3(-20f + (i * 0.8f), -7.15f, 0f);
            var sprite = round.AddComponent(new SpriteRenderer { Sprite = Engine.Rendering.Sprite.WithWorldSize(texture, new Vector2(0.5f, 1.5f)), Layer = Layer });
            sprite.Order = 0;
        }
    }

    private static SpriteRenderer Sprite(SceneObject obj, Texture texture, float size, int order) =>
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = Engine.Rendering.Sprite.WithWorldSize(texture, new Vector2(size, size)),
            Layer = Layer,
            Order = order,
        });
}
