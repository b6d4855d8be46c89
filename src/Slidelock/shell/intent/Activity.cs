namespace Slidelock.Shell.Intents;

/// <summary>The app's running screen, which hands intents to whatever takes them.</summary>
public abstract class Activity
{
    /// <exception cref="ActivityNotFoundException">Nothing here takes that intent.</exception>
    public abstract void startActivity(Intent intent);
}
