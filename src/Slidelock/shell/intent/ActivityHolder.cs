namespace Slidelock.Shell.Intents;

/// <summary>Holds the activity now running; empty in a scene that has nothing to take an intent.</summary>
public static class ActivityHolder
{
    public static Activity? currentActivity;
}
