using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>
/// Keeps the app's one pop-up within reach of every scene: the first manager to wake stays for the whole run (with
/// the pop-up, which belongs to its object); a later scene's copy removes its own object as it wakes.
/// </summary>
public sealed class SharedManager : Component
{
    public static SharedManager? Instance;

    public PopUpPanel? _popUpPanel;

    /// <summary>The live manager's pop-up.</summary>
    /// <exception cref="MissingReferenceException">No manager has woken, or it has no pop-up.</exception>
    public static PopUpPanel PopUpPanel =>
        Instance?._popUpPanel ?? throw new MissingReferenceException("no SharedManager with a pop-up has woken");

    protected override void Wake()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
            World.KeepAcrossLoads(SceneObject);
        }
        else if (Instance != this)
        {
            World.Destroy(SceneObject);
        }
    }
}
