namespace Slidelock.Gun;

/// <summary>What the options menu's widgets call on a gun's firing controller, whichever family's it is.</summary>
public interface IGunOptions
{
    void SetOptionAmmo();

    void SetTime();

    void SetOptionSmoke();

    void SetOptionVibrate();

    void SetOptionShake();

    void setScreenOrientation();
}
