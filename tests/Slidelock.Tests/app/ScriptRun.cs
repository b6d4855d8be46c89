using Slidelock.App.Script;

namespace Slidelock.Tests.App;

/// <summary>A script played on the real game through the headless host, with what it printed.</summary>
internal sealed class ScriptRun : IDisposable
{
    public ScriptRun(int scene = 0) => Game = new GameHost().Start(scene);

    public GameHost Game { get; }

    public int ExitCode { get; private set; }

    public List<string> Lines { get; } = [];

    public ScriptRun Play(string script)
    {
        using var output = new StringWriter();
        using var input = new StringReader(script);
        ExitCode = new ScriptRunner(new HeadlessScriptHost(Game.Host), output).Run(input);
        Lines.AddRange(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return this;
    }

    public void Dispose() => Game.Dispose();
}
