using Slidelock.Engine.Core;

namespace Slidelock.Engine.Platform;

/// <summary>
/// Ints and floats by key. Given a file, it loads it once (defensively, see <see cref="PreferenceFileLoader"/>) and
/// writes every change through at once, or a batch's changes together at its end (atomically, see
/// <see cref="AtomicFile"/>; layout in <see cref="PreferenceDocument"/>). Without a file it lives in memory only.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>A larger file is not read: it is treated as broken.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, PreferenceValue?> unsaved = new(StringComparer.Ordinal);
    private PreferenceDocument document;
    private byte[]? lastSeen;
    private bool toldOfAnotherCopy;
    private readonly DebugLog? log;
    private readonly bool writeThrough;
    private bool lastWriteFailed;
    private int batchDepth;
    private bool savePending;

    /// <summary>A store in memory only.</summary>
    public PreferenceStore() => document = new PreferenceDocument();

    /// <param name="filePath">The JSON file, created on the first change; null keeps the store in memory.</param>
    /// <param name="log">Where a broken file or a failed write is reported.</param>
    /// <param name="clock">Dates the name a broken file is moved to.</param>
    public PreferenceStore(string? filePath, DebugLog log, IClock clock)
    {
        this.log = log;
        FilePath = filePath is null ? null : Path.GetFullPath(filePath);
        if (FilePath is not null)
        {
            (document, writeThrough, lastSeen) = PreferenceFileLoader.Load(FilePath, log, clock);
        }
        else
        {
            document = new PreferenceDocument();
        }
    }

    /// <summary>The file written through to, or null in memory.</summary>
    public string? FilePath { get; }

    /// <summary>How many times this run has written the file.</summary>
    public int Writes { get; private set; }

    /// <summary>False in memory, and when the file was there but could not be read nor moved aside: it is never written over.</summary>
    public bool WritesThrough => FilePath is not null && writeThrough;

    /// <summary>$XDG_CONFIG_HOME/slidelock/prefs.json, else ~/.config/slidelock/prefs.json.</summary>
    public static string DefaultPath() =>
        DefaultPath(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string DefaultPath(string? xdgConfigHome, string home)
    {
        // A relative XDG_CONFIG_HOME is invalid by the base-directory convention and is ignored.
        var config = !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)
            ? xdgConfigHome
            : Path.Combine(home, ".config");
        return Path.Combine(config, "slidelock", "prefs.json");
    }

    /// <summary>
    /// Holds writes back until the matching <see cref="EndBatch"/>, which writes the changes made between them once,
    /// together. The world holds each frame so: what one click or key changes is one write, and a kill between two of
    /// its changes can never leave half of it. Batches nest; only the outermost writes.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (batchDepth == 0)
        {
            throw new InvalidOperationException("no batch of preference writes is open");
        }

        if (--batchDepth == 0 && savePending)
        {
            savePending = false;
            Save();
        }
    }

    /// <summary>The int under the key, or the default when the key is missing or holds a float.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        document.Values.TryGetValue(key, out var v) && !v.IsFloat ? v.Int : defaultValue;

    /// <summary>The float under the key, or the default when the key is missing or holds an int.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        document.Values.TryGetValue(key, out var v) && v.IsFloat ? v.Float : defaultValue;

    public bool HasKey(string key) => document.Values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        var removed = document.Values.Remove(key);
        if (document.Forget(key) || removed)
        {
            unsaved[key] = null;
            Save();
        }
    }

    /// <summary>A copy of every key with its value boxed as int or float.</summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var copy = new Dictionary<string, object>(document.Values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in document.Values)
        {
            copy[key] = value.Boxed;
        }

        return copy;
    }

    private void Set(string key, PreferenceValue value)
    {
        var forgotten = document.Forget(key);
        if (!forgotten && document.Values.TryGetValue(key, out var old) && old.Equals(value))
        {
            // Unchanged: a slider dragged every frame must not sync the disk every frame.
            return;
        }

        document.Values[key] = value;
        unsaved[key] = value;
        Save();
    }

    private void Save()
    {
        if (!WritesThrough)
        {
            return;
        }

        if (batchDepth > 0)
        {
            savePending = true;
            return;
        }

        try
        {
            var path = WritePath();
            var merged = MergedWithFile(path);

            // The reader's cap holds for the writer too: a file it would refuse is never written.
            var bytes = merged.Serialize(MaxFileBytes)
                ?? throw new IOException($"the settings would take more than {MaxFileBytes} bytes");
            AtomicFile.Replace(path, bytes);
            document = merged;
            unsaved.Clear();
            lastSeen = bytes;
            Writes++;
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            // One line per run of failures, not one per change.
            if (!lastWriteFailed)
            {
                log?.Write($"preferences: could not save {FilePath} ({e.Message}); changes stay in memory");
            }

            lastWriteFailed = true;
        }
    }

    /// <summary>
    /// The file a link in the settings file's place points at, written through so that the link stays (a dotfile
    /// manager keeps the real file elsewhere); the settings file itself otherwise. A loop of links cannot be saved.
    /// </summary>
    private string WritePath()
    {
        var path = FilePath!;
        return new FileInfo(path).LinkTarget is null
            ? path
            : new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    /// <summary>
    /// What to write: the file as it is now, which another copy of the game may have saved since this one read or
    /// wrote it, with this run's changes since its last save on top; this run's own view when the file cannot be read.
    /// </summary>
    private PreferenceDocument MergedWithFile(string path)
    {
        PreferenceDocument onDisk;
        byte[] bytes;
        try
        {
            if (RegularFile.TryRead(path, MaxFileBytes, out bytes) != FileReadOutcome.Read)
            {
                return document;
            }

            if (lastSeen is not null && bytes.AsSpan().SequenceEqual(lastSeen))
            {
                // Nobody else has written: this run's view already holds the file.
                return document;
            }

            onDisk = PreferenceDocument.Parse(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A file this run cannot read back now (a hand edit gone wrong) is replaced by what this run holds.
            return document;
        }

        if (lastSeen is not null && !toldOfAnotherCopy)
        {
            toldOfAnotherCopy = true;
            log?.Write($"preferences: {path} was saved by another copy of the game; its changes are kept and this run's saved over them");
        }

        foreach (var (key, value) in unsaved)
        {
            onDisk.Forget(key);
            if (value is { } v)
            {
                onDisk.Values[key] = v;
            }
            else
            {
                onDisk.Values.Remove(key);
            }
        }

        return onDisk;
    }
}
