namespace Slidelock.Gun;

/// <summary>
/// The gun's input locks, kept per holder. The components' <c>isOptions</c> flags read it: a part is locked while any
/// holder holds it, so an animation that ends never unlocks a gun that an open panel still holds, and each holder
/// lets go only of what it took.
/// </summary>
public static class InputLock
{
    private static readonly int HolderCount = Enum.GetValues<LockHolder>().Length;

    // What each holder holds, by LockHolder; not readonly, so each host start begins with nothing held.
    private static GunInput[] held = new GunInput[HolderCount];

    /// <summary>Whether any holder holds any of <paramref name="inputs"/>.</summary>
    public static bool IsHeld(GunInput inputs)
    {
        foreach (var h in held)
        {
            if ((h & inputs) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a holder other than <paramref name="holder"/> holds any of <paramref name="inputs"/>.</summary>
    public static bool IsHeldBesides(LockHolder holder, GunInput inputs)
    {
        for (var i = 0; i < held.Length; i++)
        {
            if (i != (int)holder && (held[i] & inputs) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="holder"/> itself holds any of <paramref name="inputs"/>.</summary>
    public static bool Holds(LockHolder holder, GunInput inputs = GunInput.All) => (held[(int)holder] & inputs) != 0;

    public static void Hold(LockHolder holder, GunInput inputs) => held[(int)holder] |= inputs;

    /// <summary>Lets go of what <paramref name="holder"/> holds of <paramref name="inputs"/>; the others' holds stay.</summary>
    public static void Release(LockHolder holder, GunInput inputs = GunInput.All) => held[(int)holder] &= ~inputs;

    public static void Set(LockHolder holder, GunInput inputs, bool locked)
    {
        if (locked)
        {
            Hold(holder, inputs);
        }
        else
        {
            Release(holder, inputs);
        }
    }

    /// <summary>
    /// A scene starting frees its parts from every holder: nothing of the scene left holds them any more.
    /// </summary>
    public static void Free(GunInput inputs)
    {
        for (var i = 0; i < held.Length; i++)
        {
            held[i] &= ~inputs;
        }
    }
}
