using Raylib_cs;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>How a subtree is drawn: normal, or greyed under a selectable that is not usable.</summary>
internal readonly record struct WidgetLook(bool Greyed)
{
    public static readonly WidgetLook Normal = new(false);

    public Color Apply(Color c)
    {
        if (!Greyed)
        {
            return c;
        }

        var grey = (byte)((c.R * 0.3f) + (c.G * 0.59f) + (c.B * 0.11f));
        return new Color(
            (byte)((c.R * 0.25f) + (grey * 0.75f)),
            (byte)((c.G * 0.25f) + (grey * 0.75f)),
            (byte)((c.B * 0.25f) + (grey * 0.75f)),
            (byte)(c.A * HudStyle.UnusableAlpha));
    }
}
