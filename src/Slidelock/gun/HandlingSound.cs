using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>
/// Lets a part's clips sound its handling: an event <c>PlayHandling</c> with the leaf name of a source under
/// "sounds" plays it over whatever else is sounding (two shells fed in quick turn both click). Two parts asking for
/// the same sound in the same instant (both shells pushed home by the full reload) make one sound, not one twice as
/// loud.
/// </summary>
public sealed class HandlingSound : Component
{
    public const string PlayEvent = nameof(PlayHandling);

    public void PlayHandling(string leaf)
    {
        var source = World.FindRequired(SoundPaths.RootName + "/" + leaf).GetRequiredComponent<SoundSource>();
        if (source.LastPlayedSeconds != World.Time.NowSeconds)
        {
            source.PlayOneShot(1f);
        }
    }

    protected override Component CopyForObject() => new HandlingSound();
}
