using Slidelock.Common.Names;

namespace Slidelock.Customize;

/// <summary>
/// The saved build: every change is written twice, as the gun's latest change (one key the items share) and as the
/// item's own state; a scene start brings the build back from the own states or, while no item has one yet, from the
/// latest change alone.
/// </summary>
public sealed partial class MoveObject
{
    /// <summary>The build as each item last left it; false when no item has a state of its own yet.</summary>
    private bool RestoreEachItem()
    {
        var any = false;
        for (var n = 1; n <= 5; n++)
        {
            var key = ItemKey(n);
            if (Item(n) is not null && Prefs.HasKey(key))
            {
                any = true;
                if ((Prefs.GetInt(key) == FittedCode(n)) != Flag(n))
                {
                    Toggle(n);
                }
            }
        }

        var silencer = WorkshopKeys.Item(ImePuske, "S");
        if (itemS is not null && Prefs.HasKey(silencer))
        {
            any = true;
            if ((Prefs.GetInt(silencer) == WorkshopKeys.FittedValue("S")) != isOnS)
            {
                ItemSilencer();
            }
        }

        var iron = WorkshopKeys.Item(ImePuske, "R");
        if (iron1 is not null && Prefs.HasKey(iron))
        {
            any = true;
            if ((Prefs.GetInt(iron) == WorkshopKeys.FittedValue("R")) != isOnR)
            {
                IronRotate();
            }
        }

        return any;
    }

    /// <summary>The latest change, re-applied by the ordinary toggles.</summary>
    private void Replay()
    {
        switch (Prefs.GetInt(ImePuske))
        {
            case 1:
                ObjectOne();
                break;
            case 3:
                ObjectTwo();
                break;
            case 5:
                ObjectThree();
                break;
            case 7:
                ObjectFour();
                break;
            case 11:
                ItemSilencer();
                break;
            case 13:
                IronRotate();
                break;
        }

        if (Prefs.GetInt(special) == 357)
        {
            SpecalCase();
        }
    }

    private void Write(string sharedKey, string itemKey, int value)
    {
        Prefs.SetInt(sharedKey, value);
        Prefs.SetInt(itemKey, value);
    }

    private string SharedKey(int n) => n == 5 ? special : ImePuske;

    private string ItemKey(int n) =>
        n == 5 ? WorkshopKeys.Special(special) : WorkshopKeys.Item(ImePuske, Code(n));

    private static int FittedCode(int n) => WorkshopKeys.FittedValue(Code(n));

    private static int RemovedCode(int n) => WorkshopKeys.RemovedValue(Code(n));

    private static string Code(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
