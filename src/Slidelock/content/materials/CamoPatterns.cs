namespace Slidelock.Content.Materials;

/// <summary>The camouflage finishes in the order the workshop offers them, with their names.</summary>
public static class CamoPatterns
{
    public static readonly IReadOnlyList<CamoPattern> All =
        [CamoPattern.Woodland, CamoPattern.Desert, CamoPattern.Urban, CamoPattern.TigerStripe, CamoPattern.Digital, CamoPattern.Snow];

    public static string Name(CamoPattern pattern) => pattern switch
    {
        CamoPattern.TigerStripe => "Tiger stripe",
        _ => pattern.ToString(),
    };
}
