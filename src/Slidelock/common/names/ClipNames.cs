namespace Slidelock.Common.Names;

/// <summary>Clip names a gun's components play, each made from the gun's prefix (<c>ImePuske</c>).</summary>
public static class ClipNames
{
    public static string Fire(string gun) => gun + " fire";

    public static string Reload(string gun) => gun + " reload";

    public static string MagazineOut(string gun) => gun + "SanzerOut";

    public static string MagazineIn(string gun) => gun + "SanzerIn";
}
