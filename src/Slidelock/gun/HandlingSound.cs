using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>
/// Lets a part's clips sound its handling: an event <c>PlayHandling</c> with the leaf name of a source under
/// "sounds" plays it over whatever else is sounding (two shells fed in quick turn both click).
/// </summary>
public sealed class HandlingSound : Component
{
    public const string PlayEvent = nameof(PlayHandling);

    public void PlayHandling(string leaf) =>
        World.FindRequired(SoundPaths.RootName + "/" + leaf).GetRequiredComponent<SoundSource>().PlayOneShot(1f);

    protected override Component CopyForObject() => new HandlingSound();
}
