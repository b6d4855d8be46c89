/*
 * Calls GameMain.Run with an argument array and checks its exit code, standard output and standard
 * error, or calls CommandLine.Parse where only the parsed options matter. Run captures both
 * streams in memory and Lines cuts them into non-empty lines, so a test can count what was
 * printed. The script and preference file live in a temporary folder that Dispose deletes. The
 * class belongs to the scenes collection because a successful run plays real scenes on statics
 * shared by the process.
 */
using Slidelock.App;

namespace Slidelock.Tests.App;

/// <summary>The game's process from its command line, headless, in this test process.</summary>
[Collection(SceneCollection.Name)]
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of the theory gets a folder of
    /// its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("slidelock-cli-").FullName;

    private string Script => Path.Combine(folder, "run.script");

    private string Prefs => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--headless --script MISSING", "--script")]
    [InlineData("--headless --script FOLDER", "--script")]
    [InlineData("--headless --script SCRIPT --scene", "--scene needs a value")]
    [InlineData("--headless --script SCRIPT --scene 99", "--scene 99")]
    [InlineData("--headless --script SCRIPT --scene -1", "--scene")]
    [InlineData("--prefs --headless --script SCRIPT", "--prefs needs a value")]
    [InlineData("--headless --script SCRIPT --prefs", "--prefs needs a value")]
    [InlineData("--headless --script SCRIPT --data FILE", "--data")]
    [InlineData("--headless --script SCRIPT --data FILE/under", "--data")]
    [InlineData("--headless --script SCRIPT --data EMPTY", "--data")]
    [InlineData("--headless", "--headless needs --script")]
    [InlineData("--headless --script SCRIPT --frames lots", "--frames")]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--fullscreen --windowed", "contradict")]
    public void A_mistake_on_the_command_line_is_one_line_and_exit_code_two(string line, string said)
    {
        // The script is valid and present, so a row that names SCRIPT can fail only through its
        // other arguments.
        File.WriteAllText(Script, "state\n");
        var file = Path.Combine(folder, "a file");
        File.WriteAllText(file, "");
        // Words are replaced after the split because a path may hold a space, as "a file" does,
        // and because an empty argument could not be written readably in the row.
        var args = line.Split(' ').Select(a => a switch
        {
            "MISSING" => Path.Combine(folder, "missing.script"),
            "FOLDER" => folder,
            "SCRIPT" => Script,
            "FILE" => file,
            "FILE/under" => Path.Combine(file, "under"),
            "EMPTY" => "",
            _ => a,
        }).Append("--prefs").Append(Prefs).ToArray();
        // Here the appended pair would supply the very value the row leaves out. "--headless
        // --script SCRIPT --prefs" makes four arguments, six with the pair, and cutting two leaves
        // --prefs last with nothing after it.
        if (line.EndsWith("--prefs", StringComparison.Ordinal))
        {
            args = args[..^2];
        }

        var (code, output, errors) = Run(args);

        Assert.Equal(GameMain.Usage, code);
        Assert.Empty(output);
        // One line only, and without "   at ", the prefix of a .NET stack frame: the mistake is
        // reported as a message and not as an exception dump.
        var only = Assert.Single(errors);
        Assert.Contains(said, only, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", only, StringComparison.Ordinal);
    }

    [Fact]
    public void A_relative_data_folder_is_made_whole_at_start()
    {
        // A relative folder is joined to the current directory and a "." segment is dropped, so
        // the stored path is absolute and normalised.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "pictures", "mine"), CommandLine.Parse(["--data", "pictures/mine"]).DataPath);
        Assert.Equal("/abs/data", CommandLine.Parse(["--data", "/abs/./data"]).DataPath);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_starts_the_game_and_sharing_says_it_could_not()
    {
        // A directory cannot be created beneath an ordinary file, which makes the failure certain
        // whatever rights the test runs with.
        var file = Path.Combine(folder, "a file");
        File.WriteAllText(file, "");
        File.WriteAllText(Script, "scene 1\nkey p tap\nwait 0.5\nget path:Notice/toast/Text\n");

        // The unusable folder comes in as the default, not through --data. The same kind of path
        // given with --data ends in the usage exit code, while here the run goes on and returns 0.
        var (code, output, errors) = Run(["--headless", "--script", Script, "--prefs", Prefs], defaultDataFolder: Path.Combine(file, "slidelock"));

        Assert.Equal(0, code);
        Assert.Contains(errors, l => l.StartsWith("data folder", StringComparison.Ordinal) && l.Contains("cannot be made", StringComparison.Ordinal));
        Assert.Contains(errors, l => l.StartsWith("share: could not share the picture", StringComparison.Ordinal));
        Assert.Contains("\"text\":\"Could not share the picture.\"", Assert.Single(output), StringComparison.Ordinal);
    }

    [Fact]
    public void The_full_look_is_asked_for_by_its_own_option()
    {
        Assert.False(CommandLine.Parse([]).FullLook);
        Assert.True(CommandLine.Parse(["--full-look", "--scene", "3"]).FullLook);
        Assert.Contains("--full-look", CommandLine.Usage, StringComparison.Ordinal);
    }

    [Fact]
    public void A_good_command_line_runs_the_script()
    {
        File.WriteAllText(Script, "frames 2\nstate\n");

        var (code, output, _) = Run(["--headless", "--script", Script, "--prefs", Prefs, "--data", Path.Combine(folder, "data"), "--scene", "2"]);

        Assert.Equal(0, code);
        // The frames command prints nothing, so the single line is the answer to state, and its
        // scene number comes from --scene.
        Assert.StartsWith("{\"scene\":2,", Assert.Single(output), StringComparison.Ordinal);
    }

    private static (int Code, List<string> Output, List<string> Errors) Run(string[] args, string? defaultDataFolder = null)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = GameMain.Run(args, TextReader.Null, stdout, stderr, defaultDataFolder);
        return (code, Lines(stdout), Lines(stderr));
    }

    private static List<string> Lines(StringWriter writer) => [.. writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
}
