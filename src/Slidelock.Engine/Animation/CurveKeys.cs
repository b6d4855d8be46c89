/*
 * Validates and copies keys when a curve is built, then finds the key in force at a time by binary
 * search. The search is correct only on the ascending times that Checked enforces.
 */
namespace Slidelock.Engine.Animation;

/// <summary>Key checks and look-up shared by the curve kinds.</summary>
internal static class CurveKeys
{
    public static T[] Checked<T>(IReadOnlyList<T> keys, Func<T, float> timeOf)
    {
        if (keys.Count == 0)
        {
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        }

        var copy = new T[keys.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = keys[i];
            // Equal neighbouring times pass, so a curve may jump at one instant.
            if (!float.IsFinite(timeOf(copy[i])) || (i > 0 && timeOf(copy[i]) < timeOf(copy[i - 1])))
            {
                throw new ArgumentException("key times must be finite and in order", nameof(keys));
            }
        }

        return copy;
    }

    /// <summary>The last key at or before <paramref name="time"/>, or −1 when every key is later.</summary>
    public static int IndexAtOrBefore<T>(T[] keys, float time, Func<T, float> timeOf)
    {
        // For key times 0, 1, 1, 2 and time 1, found goes to 1, then 2: the last of equal keys
        // wins.
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            if (timeOf(keys[mid]) <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }
}
