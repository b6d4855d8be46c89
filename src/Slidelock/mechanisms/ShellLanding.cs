using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;

namespace Slidelock.Mechanisms;

/// <summary>On a break-action shell: its throw-out clip calls <see cref="Landed"/> as the shell hits the bench.</summary>
public sealed class ShellLanding : Component
{
    /// <summary>Which of the two landing sounds this shell makes, so the pair does not sound alike.</summary>
    public int sound = 1;

    private SoundSource? landing;

    protected override void SceneStart() =>
        landing = (sound == 1 ? SoundPaths.Shell1 : SoundPaths.Shell2).Get<SoundSource>(World);

    public void Landed() => landing?.PlayOneShot(1f);
}
