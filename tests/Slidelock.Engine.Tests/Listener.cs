using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

/// <summary>Receives messages by name: with and without an argument, private, throwing, and one that starts a routine.</summary>
internal sealed class Listener : Component
{
    public List<string> Heard { get; } = [];

    public void CallInterstitialShow() => Heard.Add("show");

    public void Count() => Heard.Add("count");

    public void Count(int n) => Heard.Add("count " + n);

    public IEnumerator Later()
    {
        Heard.Add("later 0");
        yield return null;
        Heard.Add("later 1");
    }

    public void Breaks() => throw new ArithmeticException("message broke");

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Reached by message, by name.")]
    private void Quietly() => Heard.Add("quietly");
}
