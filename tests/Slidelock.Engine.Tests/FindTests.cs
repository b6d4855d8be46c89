/*
 * Checks the lookups a World offers, by slash-separated path and by tag, and how they treat
 * inactive and destroyed objects. The two differ on purpose in what they accept: a path finds
 * inactive objects, a tag search passes over them.
 */
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class FindTests
{
    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Canvas/status/Text", "Canvas/status/Text")]
    [InlineData("Canvas/status/bullet_in", "Canvas/status/bullet_in")]
    [InlineData("Canvas/menu/slider", "Canvas/menu/slider")]
    [InlineData("Canvas/status/Missing", null)]
    [InlineData("status/Text", null)]
    [InlineData("Canvas/status/Text/deeper", null)]
    public void Find_by_path_walks_from_a_root_and_finds_inactive_objects_too(string path, string? expectedPath)
    {
        using var host = TestHost.Started(w =>
        {
            // A first root of the same name without the child: the search must go on to the second.
            w.CreateObject("Canvas").CreateChild("menu");
            // For "Canvas/menu/slider" the first root matches two of the three names before it
            // fails, so the search has to back out and try this root. "status/Text" finds nothing
            // because the first name must be that of a root.
            var canvas = w.CreateObject("Canvas");
            var status = canvas.CreateChild("status");
            status.CreateChild("Text");
            status.CreateChild("bullet_in").SetActive(false);
            status.SetActive(false);
            canvas.CreateChild("menu").CreateChild("slider");
        });

        Assert.Equal(expectedPath, host.World.Find(path)?.Path);
    }

    [Fact]
    public void Find_by_tag_gives_the_first_active_object_in_creation_order()
    {
        SceneObject? second = null;
        using var host = TestHost.Started(w =>
        {
            var first = w.CreateObject("first");
            first.Tag = "rep";
            first.SetActive(false);
            second = w.CreateObject("second");
            second.Tag = "rep";
            w.CreateObject("third").Tag = "rep";
        });

        Assert.Same(second, host.World.FindWithTag("rep"));
        Assert.Null(host.World.FindWithTag("magazin"));
        // The Required form throws where the plain one returns null.
        Assert.Throws<MissingReferenceException>(() => host.World.FindRequiredWithTag("magazin"));

        host.World.Destroy(second!);
        // Destruction takes effect at the end of a frame, so one has to run before the search can
        // move on to the third object.
        host.Step();
        Assert.Equal("third", host.World.FindWithTag("rep")?.Name);
    }

    [Fact]
    public void A_destroyed_object_is_still_found_until_the_end_of_the_frame()
    {
        SceneObject? gone = null;
        using var host = TestHost.Started(w => gone = w.CreateObject("root").CreateChild("gone"));
        host.World.Destroy(gone!);

        Assert.Same(gone, host.World.Find("root/gone"));
        host.Step();
        Assert.Null(host.World.Find("root/gone"));
        // The parent has to drop the child as well; a path search that merely skipped destroyed
        // objects would pass the line above but leave a stale child here.
        Assert.Equal(0, host.World.Find("root")!.Transform.ChildCount);
    }
}
