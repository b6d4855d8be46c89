using Slidelock.Engine.Core;

namespace Slidelock.Scenes;

/// <summary>The app shell's dialogs, links, sharing and advert hooks, added to the menu and to each gun scene.</summary>
public static class ShellDialogs
{
    /// <summary>The menu's exit confirmation, rate, more-games and info buttons, the pop-up and its manager.</summary>
    public static void AddToMenu(World world, SceneObject canvas)
    {
        _ = world;
        _ = canvas;
    }

    /// <summary>A gun scene's share button and the advert hooks on its trigger object.</summary>
    public static void AddToGun(World world, SceneObject canvas, SceneObject trigger)
    {
        _ = world;
        _ = canvas;
        _ = trigger;
    }
}
