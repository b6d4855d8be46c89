/*
 * Calls listeners in the order added with the same value, handing a listener's exception to
 * onError before going on to the next.
 */
namespace Slidelock.Engine.Widgets;

/// <summary>Listeners of a widget event that carries a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(T value, Action<Exception> onError)
    {
        // Iterates a copy, so listeners may add or remove listeners during the call; such changes
        // count from the next Invoke.
        foreach (var l in listeners.ToArray())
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
