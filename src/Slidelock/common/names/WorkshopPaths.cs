namespace Slidelock.Common.Names;

/// <summary>The workshop's objects: its components' object and the customize panel's tabs, sub-panels and buttons.</summary>
public static class WorkshopPaths
{
    public const string RootName = "workshop";
    public const string AttachmentsName = "attachments";
    public const string FinishName = "finish";
    public const string PartsName = "parts";
    public const string TabsName = "tabs";

    /// <summary>What the panel says while no sub-panel is shown.</summary>
    public const string HintName = "hint";

    /// <summary>Carries the attachment component and the companions that follow its keys.</summary>
    public static readonly SceneName Root = SceneName.Path(RootName);

    public static readonly SceneName Attachments = Panel(AttachmentsName);
    public static readonly SceneName Finish = Panel(FinishName);
    public static readonly SceneName Parts = Panel(PartsName);

    /// <summary>The "show" value of each sub-panel, as its tab sets it.</summary>
    public const int AttachmentsTab = 1;
    public const int FinishTab = 2;
    public const int PartsTab = 3;

    public static SceneName Tab(string subPanel) => SceneName.Path(HudPaths.Customize.Value + "/" + TabsName + "/" + subPanel);

    /// <summary>A button of a sub-panel, named as it reads.</summary>
    public static SceneName Button(SceneName subPanel, string name) => SceneName.Path(subPanel.Value + "/" + name);

    private static SceneName Panel(string name) => SceneName.Path(HudPaths.Customize.Value + "/" + name);
}
