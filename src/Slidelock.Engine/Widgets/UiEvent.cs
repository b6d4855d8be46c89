namespace Slidelock.Engine.Widgets;

/// <summary>Listeners of a widget event. A listener that throws is logged and the others still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    // The listeners as they were when last changed: an invoke runs over it, so one that adds or removes a listener
    // changes the next invoke, not this one, and a click allocates no copy.
    private Action[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        listeners.Remove(listener);
        snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    internal void Invoke(Action<Exception> onError)
    {
        foreach (var l in snapshot ??= [.. listeners])
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
