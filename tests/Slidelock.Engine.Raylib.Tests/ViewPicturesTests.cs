using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Raylib.Drawing;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Raylib.Tests;

/// <summary>Which views of a scrolled list get their pictures: those in sight and those about to come into it.</summary>
public sealed class ViewPicturesTests
{
    /// <param name="y">The picture's offset from the middle of a 200-high list that clips it; the picture is 100 high.</param>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(140f, true)]
    [InlineData(-140f, true)]
    [InlineData(240f, true)]
    [InlineData(260f, false)]
    [InlineData(-260f, false)]
    [InlineData(-900f, false)]
    public void A_picture_is_drawn_in_sight_or_within_its_own_height_of_it(float y, bool drawn)
    {
        Widget? picture = null;
        using var host = new HeadlessHost([new SceneDefinition("list", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            var list = canvas.CreateChild("list");
            list.AddComponent(new Widget { Size = new Vector2(400, 200), ClipsChildren = true });
            var item = list.CreateChild("picture");
            picture = item.AddComponent(new Widget { Size = new Vector2(300, 100) });
            item.Transform.LocalPosition = new Vector3(0, y, 0);
        })]);
        host.Start();

        Assert.Equal(drawn, ViewPictures.NearSight(picture!, picture!.ScreenRect));
    }
}
