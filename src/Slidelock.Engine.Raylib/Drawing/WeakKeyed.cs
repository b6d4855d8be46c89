using System.Runtime.CompilerServices;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// GPU copies keyed by engine objects without keeping those objects alive: once the scene that made a mesh or a
/// texture is gone and the collector has taken it, <see cref="Sweep"/> hands its copy back to be unloaded.
/// Lookups allocate nothing; only a new key does.
/// </summary>
internal sealed class WeakKeyed<TKey, TValue>
    where TKey : class
{
    private readonly ConditionalWeakTable<TKey, Box> byKey = new();
    private readonly List<(WeakReference<TKey> Key, Box Box)> all = [];

    public int Count => all.Count;

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (byKey.TryGetValue(key, out var box))
        {
            value = box.Value;
            return true;
        }

        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value)
    {
        var box = new Box(value);
        byKey.Add(key, box);
        all.Add((new WeakReference<TKey>(key), box));
    }

    public void Set(TKey key, TValue value)
    {
        if (byKey.TryGetValue(key, out var box))
        {
            box.Value = value;
        }
        else
        {
            Add(key, value);
        }
    }

    /// <summary>Removes the entries whose keys have been collected, handing each value to <paramref name="release"/>.</summary>
    public int Sweep(Action<TValue> release)
    {
        var kept = 0;
        var released = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var entry = all[i];
            if (entry.Key.TryGetTarget(out _))
            {
                all[kept++] = entry;
            }
            else
            {
                release(entry.Box.Value);
                released++;
            }
        }

        all.RemoveRange(kept, all.Count - kept);
        return released;
    }

    /// <summary>Every value, live or not (for unloading everything at the end).</summary>
    public void ReleaseAll(Action<TValue> release)
    {
        foreach (var (_, box) in all)
        {
            release(box.Value);
        }

        all.Clear();
        byKey.Clear();
    }

    private sealed class Box(TValue value)
    {
        public TValue Value { get; set; } = value;
    }
}
