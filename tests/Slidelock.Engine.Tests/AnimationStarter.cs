using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

/// <summary>Plays a clip of the player on "gun" from its own per-frame update, on one given frame.</summary>
internal sealed class AnimationStarter : Component
{
    public long AtFrame { get; set; }
    public string Clip { get; set; } = "";

    protected internal override void FrameUpdate()
    {
        if (World.Time.FrameCount == AtFrame)
        {
            World.FindRequired("gun").GetRequiredComponent<ClipPlayer>().Play(Clip);
        }
    }
}
