using System.Collections;
using Slidelock.Common.Names;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The six-chamber gun's reload: the gate opens, each fired chamber in turn drops its case and takes a fresh round,
/// and the gate closes. The trigger, hammer and cylinder ignore the player meanwhile.
/// </summary>
public sealed partial class SmithPreb
{
    /// <summary>True while the reload runs.</summary>
    public static bool reloading;

    /// <summary>Prefix of the gun's clip names.</summary>
    public string ImePuske = "";

    private RevolverScript? script;

    public void Reload()
    {
        if (reloading || InputLock.IsHeld(GunInput.Trigger | GunInput.Magazine))
        {
            return;
        }

        reloading = true;
        InputLock.Hold(LockHolder.Reload, GunInput.Trigger);
        GunTags.Hammer.Find(World)?.GetComponent<SmithtRep>()?.LetDown();
        StartRoutine(Reloading());
    }

    private IEnumerator Reloading()
    {
        var play = PlayClip(ClipNames.Reload(ImePuske));
        while (play.MoveNext())
        {
            yield return play.Current;
        }

        var start = posCount;
        for (var i = 1; i <= Chambers; i++)
        {
            var n = ((start - 1 + i) % Chambers) + 1;
            var loaded = ChamberLoaded(n);
            rotate?.RotateWhell(n);
            play = PlayClip(loaded ? RevolverNames.PassChamber : RevolverNames.LoadChamber);
            while (play.MoveNext())
            {
                yield return play.Current;
            }

            if (!loaded)
            {
                SetChamberLoaded(n, true);
                if (Primer(n) is { } primer)
                {
                    primer.Enabled = true;
                }

                countt++;
                ShowCount();
            }
        }

        script?.ResetBulletHeads();
        play = PlayClip(RevolverNames.CloseGate);
        while (play.MoveNext())
        {
            yield return play.Current;
        }

        countt = Chambers;
        ShowCount();
        reloading = false;
        InputLock.Release(LockHolder.Reload);
    }

    /// <summary>Plays one of the reload's clips and waits out its length (its events make the sounds).</summary>
    private IEnumerator PlayClip(string name)
    {
        animationObj!.Play(name);
        yield return Engine.Core.Wait.Seconds(animationObj[name].Length);
    }
}
