namespace Slidelock.Shell.Intents;

/// <summary>No activity takes the intent that was started.</summary>
public sealed class ActivityNotFoundException : Exception
{
    public ActivityNotFoundException()
    {
    }

    public ActivityNotFoundException(string message)
        : base(message)
    {
    }

    public ActivityNotFoundException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
