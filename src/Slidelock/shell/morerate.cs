using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>Store and privacy links opened at once, without asking (see docs/glossary.md).</summary>
public sealed class morerate : Component
{
    public string DeveloperName = "";
    public string packageName = "";

    public void MoreApps() => ShellLinks.Open(World, ShellLinks.MoreGames, "the store");

    public void RateApp() => ShellLinks.Open(World, "market://details?id=" + packageName, "the store page");

    public void OpenLinkPrivacy() => ShellLinks.Open(World, PrivacyPolicy.Address(World.Platform), "the privacy page");
}
