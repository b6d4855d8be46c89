/*
 * At scene start, the current hour is compared with the one saved under "vrmeme" plus hours, or
 * saved there if the key is absent; TimeToUnlock logs the difference of the two fields SceneStart
 * fills.
 */
using System.Globalization;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;

namespace Slidelock.Shell;

/// <summary>Records the first run's hour, marks when the waiting time has passed and applies the screen-rotation option (see docs/glossary.md).</summary>
public sealed class MainActivity : Component
{
    public int hours;
    private int date;
    private int expDate;

    public void TimeToUnlock() =>
        World.Log.Write("ceka se = " + (expDate - date).ToString(CultureInfo.InvariantCulture));

    protected override void SceneStart()
    {
        var prefs = World.Platform.Prefs;
        // Year, month, day and hour become one int that sorts by time: 9:00 on 5 March 2031 gives
        // 2031030509.
        date = int.Parse(World.Platform.Clock.LocalNow.ToString("yyyyMMddHH", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        expDate = prefs.GetInt("vrmeme", 0) + hours;
        if (prefs.HasKey("vrmeme"))
        {
            if (date >= expDate && !prefs.HasKey("showed"))
            {
                // Only the key's presence is tested here, so 0 marks it too.
                prefs.SetInt("showed", 0);
            }
        }
        else
        {
            prefs.SetInt("vrmeme", date);
        }

        World.Platform.Screen.AutorotateToLandscapeRight = prefs.GetInt("screen", 0) == 1;
        World.Platform.Screen.Orientation = ScreenOrientation.AutoRotation;
    }
}
