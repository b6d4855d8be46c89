namespace Slidelock.Engine.Widgets;

/// <summary>Listeners of a widget event that carries a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    // The listeners as they were when last changed: an invoke runs over it, so one that adds or removes a listener
    // changes the next invoke, not this one, and a click allocates no copy.
    private Action<T>[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        listeners.Remove(listener);
        snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    internal void Invoke(T value, Action<Exception> onError)
    {
        foreach (var l in snapshot ??= [.. listeners])
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
