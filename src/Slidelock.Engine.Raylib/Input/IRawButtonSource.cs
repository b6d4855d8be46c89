namespace Slidelock.Engine.Raylib.Input;

/// <summary>The left button's presses and releases since the last call, each one counted however short.</summary>
internal interface IRawButtonSource : IDisposable
{
    void Drain(out int presses, out int releases);
}
