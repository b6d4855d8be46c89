using Slidelock.Engine.Core;

namespace Slidelock.Engine.Animation;

/// <summary>
/// Sends the events that a clip's time passes in one update, in the order it passes them. Each send returns
/// false once a handler has started or stopped playback on the owner, and the rest of the span is dropped.
/// </summary>
internal static class ClipEventSpan
{
    // A frame longer than a few passes of a short looping clip fires those passes once, not hundreds of times.
    private const int MaxWraps = 4;

    /// <summary>Events from <paramref name="from"/> to <paramref name="to"/> within one pass, either way.</summary>
    public static bool Fire(ClipEvent[] events, SceneObject target, float from, float to, bool includeFrom, IPlaybackSerial owner)
    {
        if (events.Length == 0)
        {
            return true;
        }

        var serial = owner.PlaybackSerial;
        if (to >= from)
        {
            for (var i = FirstAfter(events, from, includeFrom); i < events.Length && events[i].Time <= to; i++)
            {
                if (!Send(events[i], target, owner, serial))
                {
                    return false;
                }
            }
        }
        else
        {
            for (var i = FirstAfter(events, from, !includeFrom) - 1; i >= 0 && events[i].Time >= to; i--)
            {
                if (!Send(events[i], target, owner, serial))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Events of a looping clip of <paramref name="length"/> seconds between two unwrapped times. The direction is
    /// given, as a time that has not moved yet sits at the end of a pass going backwards but at the start going forwards.
    /// </summary>
    public static bool FireLooped(ClipEvent[] events, SceneObject target, float from, float to, float length, bool backwards, bool includeFrom, IPlaybackSerial owner)
    {
        if (events.Length == 0 || length <= 0f)
        {
            return Fire(events, target, from, to, includeFrom, owner);
        }

        var include = includeFrom;
        if (!backwards)
        {
            var cycleStart = MathF.Floor(from / length) * length;
            var f = Math.Clamp(from - cycleStart, 0f, length);
            var t = to - cycleStart;
            for (var wraps = 0; t >= length && wraps < MaxWraps; wraps++)
            {
                if (!Fire(events, target, f, length, include, owner))
                {
                    return false;
                }

                (f, t, include) = (0f, t - length, true);
            }

            return Fire(events, target, f, Math.Min(t, length), include, owner);
        }
        else
        {
            var cycleStart = (MathF.Ceiling(from / length) - 1f) * length;
            var f = Math.Clamp(from - cycleStart, 0f, length);
            var t = to - cycleStart;
            for (var wraps = 0; t <= 0f && wraps < MaxWraps; wraps++)
            {
                if (!Fire(events, target, f, 0f, include, owner))
                {
                    return false;
                }

                (f, t, include) = (length, t + length, true);
            }

            return Fire(events, target, f, Math.Max(t, 0f), include, owner);
        }
    }

    /// <summary>A looping time folded into [0, length) going forwards, or (0, length] going backwards.</summary>
    public static float Wrap(float time, float length, bool backwards)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        var folded = time - (MathF.Floor(time / length) * length);
        if (folded >= length)
        {
            folded = 0f;
        }

        return backwards && folded <= 0f ? length : folded;
    }

    private static bool Send(ClipEvent e, SceneObject target, IPlaybackSerial owner, int serial)
    {
        if (target.IsDestroyed)
        {
            return false;
        }

        target.SendMessage(e.Function, e.Argument);
        return owner.PlaybackSerial == serial;
    }

    /// <summary>Index of the first event later than <paramref name="time"/> (or at it, when inclusive).</summary>
    private static int FirstAfter(ClipEvent[] events, float time, bool inclusive)
    {
        int lo = 0, hi = events.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            var before = inclusive ? events[mid].Time < time : events[mid].Time <= time;
            if (before)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
