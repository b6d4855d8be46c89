using Slidelock.Engine.Core;

namespace Slidelock.Customize;

/// <summary>
/// Switches up to five companion objects by an int stored under <see cref="ImeObjekta"/> when it wakes, so a scene
/// can point it at an attachment's key and show, say, a cover plate only while no optic is fitted (see docs/glossary.md).
/// </summary>
public sealed class SetActiveObject : Component
{
    public string ImeObjekta = "neki go";

    /// <summary>The companion objects; entries 0, 1, 2 and 4 are used.</summary>
    public SceneObject?[] GmTarget = [];

    private bool isOn;

    public void SaveGM(int broj) => World.Platform.Prefs.SetInt(ImeObjekta, broj);

    public void OnOff(SceneObject gm)
    {
        if (isOn)
        {
            isOn = false;
            gm.SetActive(false);
            World.Platform.Prefs.SetInt(ImeObjekta, 2);
        }
        else
        {
            isOn = true;
            gm.SetActive(true);
            World.Platform.Prefs.SetInt(ImeObjekta, 1);
        }
    }

    /// <summary>
    /// Acts on the value stored now. The panel calls it after the attachment it follows has changed, so the companion
    /// changes with it instead of at the next scene load.
    /// </summary>
    public void Apply()
    {
        var value = World.Platform.Prefs.GetInt(ImeObjekta);
        switch (value)
        {
            case 1:
                Set(0, true);
                Set(1, false);
                Set(2, false);
                break;
            case 2:
                Set(0, false);
                Set(1, true);
                Set(2, false);
                break;
            case 3:
                Set(0, false);
                Set(1, false);
                Set(2, true);
                break;
            case 11:
                Set(4, true);
                break;
            case 112:
                Set(4, false);
                World.Log.Write(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case 357:
                Set(0, true);
                break;
            case 77:
                Set(0, false);
                World.Log.Write(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    protected override void Wake() => Apply();

    private void Set(int index, bool active)
    {
        if (index < GmTarget.Length && GmTarget[index] is { } gm)
        {
            gm.SetActive(active);
        }
    }
}
