/*
 * Checks PreferenceStore through its public calls and through the file it leaves behind. Most
 * tests write with one store and read with a second from Open, since a store loads its file when
 * constructed. The tests cover typed reads, batching, failed writes, damaged files and content the
 * store does not understand. The log is part of the result: TakeRecent must show one line where
 * settings were lost or could not be saved, and none where the store copes by itself. The fixed
 * clock makes the names of files moved aside predictable.
 */
using System.Text.Json.Nodes;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DebugLog log = new();
    private readonly FixedClock clock = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local));

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reads_give_their_default_for_a_missing_key_or_one_of_the_other_type(bool onFile)
    {
        // The store without a path keeps its values in memory, and must follow the same rules as
        // one on a file.
        var prefs = onFile ? Open() : new PreferenceStore();

        Assert.Equal(0, prefs.GetInt("screen"));
        Assert.Equal(7, prefs.GetInt("screen", 7));
        Assert.False(prefs.HasKey("screen"));

        prefs.SetInt("screen", 1);
        prefs.SetFloat("slider", 0.5f);
        Assert.True(prefs.HasKey("screen"));
        Assert.Equal(1, prefs.GetInt("screen", 7));
        // There is no conversion between types: the key holds the int 1, yet a float read gives
        // the default 3.
        Assert.Equal(3f, prefs.GetFloat("screen", 3f));
        Assert.Equal(9, prefs.GetInt("slider", 9));

        // A key has one type at a time, so setting a float drops the int and the int read below
        // falls back to 0.
        prefs.SetFloat("screen", 2f);
        Assert.Equal(2f, prefs.GetFloat("screen"));
        Assert.Equal(0, prefs.GetInt("screen"));

        prefs.DeleteKey("screen");
        Assert.False(prefs.HasKey("screen"));
        Assert.Equal(["slider"], prefs.Snapshot().Keys);
    }

    /// <summary>A batch writes what changed in it once, at the end of the outermost; nothing changed, nothing written.</summary>
    [Fact]
    public void A_batch_writes_its_changes_once_together_at_its_end_and_batches_nest()
    {
        var prefs = Open();
        prefs.BeginBatch();
        prefs.BeginBatch();
        prefs.SetInt("one", 1);
        prefs.SetFloat("two", 2f);
        prefs.EndBatch();
        // Deleting a key that is not there is no change, and the outer batch is still open, so
        // there is still no file.
        prefs.DeleteKey("missing");
        Assert.False(File.Exists(PrefsPath));
        prefs.EndBatch();

        Assert.Equal(1, prefs.Writes);
        Assert.Equal(2, Open().Snapshot().Count);
        prefs.BeginBatch();
        // The key already holds 1, so this batch ends with nothing to write and the count stays at
        // 1.
        prefs.SetInt("one", 1);
        prefs.EndBatch();
        Assert.Equal(1, prefs.Writes);
        Assert.Throws<InvalidOperationException>(prefs.EndBatch);

        // With no batch open a set writes at once, which also shows that the refused EndBatch left
        // the nesting count intact.
        prefs.SetInt("one", 3);
        Assert.Equal(2, prefs.Writes);
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_and_reloads_with_ints_and_floats_kept_apart()
    {
        // Neither folder exists yet; the store has to create both before its first write.
        var prefs = Open(folder.File("deep/er/prefs.json"));
        prefs.SetInt("one", 1);
        // A whole float is the hard case: written as a bare 1 it looks like an int, so the type
        // must come from the section it is stored in.
        prefs.SetFloat("whole", 1f);
        prefs.SetFloat("tenth", 0.1f);
        prefs.SetFloat("tiny", float.Epsilon);
        prefs.SetFloat("huge", float.MinValue);
        prefs.SetInt("lowest", int.MinValue);
        prefs.SetInt("gone", 5);
        prefs.DeleteKey("gone");

        // No flush or close: the second store reads what the first has already written.
        var again = Open(folder.File("deep/er/prefs.json"));

        Assert.Equal(prefs.Snapshot(), again.Snapshot());
        Assert.IsType<float>(again.Snapshot()["whole"]);
        Assert.IsType<int>(again.Snapshot()["one"]);
        Assert.Equal(0.1f, again.GetFloat("tenth"));
        Assert.Equal(42, again.GetInt("whole", 42));
        Assert.False(again.HasKey("gone"));
        Assert.Empty(log.TakeRecent());
    }

    [Fact]
    public void Setting_a_value_it_already_has_writes_nothing()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        // With the file removed behind the store's back, any write shows itself by bringing the
        // file back.
        File.Delete(PrefsPath);

        prefs.SetInt("a", 1);
        Assert.False(File.Exists(PrefsPath));

        // The number is equal but the type differs, so this counts as a change and is written.
        prefs.SetFloat("a", 1f);
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole_and_says_so_once()
    {
        var prefs = Open();
        prefs.SetInt("kept", 1);
        var before = File.ReadAllText(PrefsPath);

        // A folder where the temporary file must go makes every write fail before the rename.
        var temporary = AtomicFile.TemporaryPathFor(PrefsPath);
        Directory.CreateDirectory(temporary);
        prefs.SetInt("new", 2);
        prefs.SetInt("newer", 3);

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        // The failed write does not undo the change in memory, so the running game goes on with
        // the new value.
        Assert.Equal(2, prefs.GetInt("new"));
        // Two sets failed, but one line is logged; a full disk would otherwise fill the log.
        Assert.Single(log.TakeRecent(), l => l.Contains("could not save", StringComparison.Ordinal));

        Directory.Delete(temporary);
        // The first write that succeeds carries the whole state, so the 2 and 3 that failed
        // earlier reach the disk along with the 4.
        prefs.SetInt("newest", 4);
        var reloaded = Open();
        Assert.Equal([1, 2, 3, 4], new[] { "kept", "new", "newer", "newest" }.Select(k => reloaded.GetInt(k)));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_before_the_rename_changes_nothing()
    {
        Open().SetInt("saved", 1);
        // Cut off in the middle of a key, and named without a process id, unlike the temporary
        // files of a running copy.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\":{\"sav");

        var prefs = Open();
        Assert.Equal(1, prefs.GetInt("saved"));
        prefs.SetInt("more", 2);

        Assert.Equal(2, Open().GetInt("more"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(log.TakeRecent());
    }

    /// <summary>
    /// The cases are empty text, malformed or cut-off JSON, a root that is not an object, a file
    /// over the size limit, escaped lone surrogates, and raw bytes that are not UTF-8. The last one
    /// puts the bad key inside a member the store does not know, which must be refused too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("{\"ints\":{\"a\":1}")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("\"ints\"")]
    [InlineData("too big")]
    [InlineData("{\"ints\":{\"\\ud800\":1}}")]
    [InlineData("{\"floats\":{\"\\udc00x\":1.5}}")]
    [InlineData("{\"ints\":{\"\xff\":1}}")]
    [InlineData("{\"\xc3\x28\":1}")]
    [InlineData("{\"kept\":{\"\\ud800\":1}}")]
    public void A_file_that_cannot_be_read_at_all_is_moved_aside_and_the_store_starts_from_defaults(string contents)
    {
        // Latin-1 turns each char of the table into one byte, so the table can hold bytes that are not UTF-8.
        var bytes = contents == "too big"
            ? System.Text.Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1}}" + new string(' ', PreferenceStore.MaxFileBytes))
            : System.Text.Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(PrefsPath, bytes);

        var prefs = Open();

        Assert.Empty(prefs.Snapshot());
        Assert.False(File.Exists(PrefsPath));
        // The name comes from the fixed clock: 1 May 2024, 12:00:00 gives 20240501-120000.
        var aside = folder.File("prefs.broken-20240501-120000.json");
        // The bytes are kept exactly as they were, so a player's settings can still be recovered
        // by hand.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var line = Assert.Single(log.TakeRecent());
        Assert.Contains(PrefsPath, line, StringComparison.Ordinal);
        Assert.Contains(aside, line, StringComparison.Ordinal);

        prefs.SetInt("a", 2);
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void A_broken_file_never_replaces_one_moved_aside_earlier()
    {
        File.WriteAllText(PrefsPath, "first");
        // Opening alone moves the file aside. The second one falls in the same second, so its name
        // gets "-2"; the third comes a second later and needs no number.
        Open();
        File.WriteAllText(PrefsPath, "second");
        Open();
        File.WriteAllText(PrefsPath, "third");
        clock.LocalNow = clock.LocalNow.AddSeconds(1);
        Open();

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.broken-20240501-120000.json")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.broken-20240501-120000-2.json")));
        Assert.Equal("third", File.ReadAllText(folder.File("prefs.broken-20240501-120001.json")));
        Assert.Equal(3, log.TakeRecent().Count);
    }

    [Fact]
    public void Each_entry_is_checked_on_its_own_and_a_bad_one_reads_as_its_default()
    {
        // The trailing comma after "floats" is tolerated. Of the bad entries, 3000000000 is beyond
        // int.MaxValue (2147483647) and 1e39 beyond the largest float (about 3.4e38). For "dup"
        // the later value, 2, wins.
        File.WriteAllText(PrefsPath, """
            {
              "ints": { "ok": 3, "text": "x", "fraction": 1.5, "big": 3000000000, "nothing": null, "dup": 1, "dup": 2 },
              "floats": { "f": 0.25, "nan": "NaN", "overflow": 1e39, "list": [1], "whole": 2, "ok": 0.5 },
            }
            """);

        var prefs = Open();

        Assert.Equal(3, prefs.GetInt("ok"));
        Assert.Equal(2, prefs.GetInt("dup"));
        Assert.Equal(0.25f, prefs.GetFloat("f"));
        Assert.Equal(2f, prefs.GetFloat("whole"));
        foreach (var bad in new[] { "text", "fraction", "big", "nothing" })
        {
            Assert.False(prefs.HasKey(bad));
            Assert.Equal(-1, prefs.GetInt(bad, -1));
        }

        foreach (var bad in new[] { "nan", "overflow", "list" })
        {
            Assert.False(prefs.HasKey(bad));
            Assert.Equal(-1f, prefs.GetFloat(bad, -1f));
        }

        // "ok" stands in both sections; the int wins, so the float 0.5 is not seen and the default
        // comes back.
        Assert.Equal(-1f, prefs.GetFloat("ok", -1f));
        Assert.Empty(log.TakeRecent());
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void Unknown_members_and_unreadable_entries_are_written_back_until_the_game_sets_that_key()
    {
        File.WriteAllText(PrefsPath, """
            {"version": 2, "strings": {"name": "x"}, "ints": {"a": 1, "future": "abc"}, "floats": {"a": 0.5}}
            """);
        var prefs = Open();

        // Setting an unrelated key rewrites the whole file, which is when anything not carried
        // over would be lost.
        prefs.SetInt("b", 2);
        var written = Json();
        Assert.Equal(2, (int)written["version"]!);
        Assert.Equal("x", (string)written["strings"]!["name"]!);
        Assert.Equal("abc", (string)written["ints"]!["future"]!);
        // "a" reads as the int 1, but the float hidden behind it is still written back.
        Assert.Equal(0.5, (double)written["floats"]!["a"]!);
        Assert.Equal(1, prefs.GetInt("a"));

        prefs.SetInt("future", 5);
        // Must remove "a" from both sections: were the float left, the next load would find it and
        // bring the deleted key back.
        prefs.DeleteKey("a");
        written = Json();
        Assert.Equal(5, (int)written["ints"]!["future"]!);
        Assert.Null(written["ints"]!["a"]);
        Assert.Null(written["floats"]!["a"]);
        Assert.Equal(5, Open().GetInt("future"));
    }

    [Fact]
    public void A_non_finite_float_is_kept_for_this_run_and_reads_back_as_not_set()
    {
        var prefs = Open();
        // JSON has no number for NaN or infinity, so these values cannot be stored as floats in
        // the file; the store that set them still returns them.
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.NegativeInfinity);

        Assert.True(float.IsNaN(prefs.GetFloat("nan")));
        var again = Open();
        Assert.False(again.HasKey("nan"));
        Assert.Equal(1f, again.GetFloat("inf", 1f));
        Assert.Empty(log.TakeRecent());
    }

    /// <summary>
    /// An unset, empty or relative config folder falls back to .config under the home folder; just
    /// the absolute path is used as given.
    /// </summary>
    [Theory]
    [InlineData("/x/cfg", "/x/cfg/slidelock/prefs.json")]
    [InlineData(null, "/home/u/.config/slidelock/prefs.json")]
    [InlineData("", "/home/u/.config/slidelock/prefs.json")]
    [InlineData("relative/cfg", "/home/u/.config/slidelock/prefs.json")]
    public void The_default_file_is_in_the_users_config_folder(string? xdgConfigHome, string expected) =>
        Assert.Equal(expected, PreferenceStore.DefaultPath(xdgConfigHome, "/home/u"));

    private PreferenceStore Open(string? path = null) => new(path ?? PrefsPath, log, clock);

    private JsonNode Json() => JsonNode.Parse(File.ReadAllText(PrefsPath))!;
}
