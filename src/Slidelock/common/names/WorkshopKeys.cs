namespace Slidelock.Common.Names;

/// <summary>
/// Preference keys of the workshop beside the two the attachment component shares (the gun's name and its special
/// name): each fitted item also keeps its own state, so a build of several attachments comes back whole.
/// </summary>
public static class WorkshopKeys
{
    /// <summary>The codes of the attachment component's items: 1 to 4, the special item, the silencer, the iron sights.</summary>
    public const string Item1 = "1";

    public const string Item2 = "2";
    public const string Item3 = "3";
    public const string Item4 = "4";
    public const string SpecialItem = "5";
    public const string Silencer = "S";
    public const string Irons = "R";

    /// <summary>The key of one item's own state; <paramref name="item"/> is 1 to 4, "S" or "R" under the gun's name.</summary>
    public static string Item(string gunKey, string item) => gunKey + " item " + item;

    /// <summary>Item 5 keeps its state under the special name, as its shared value does.</summary>
    public static string Special(string specialKey) => specialKey + " item 5";

    /// <summary>The special key a gun's fifth item is remembered under.</summary>
    public static string SpecialOf(string gunKey) => gunKey + " special";

    /// <summary>The own-state key of item "1" to "5", "S" or "R" of the gun whose key is <paramref name="gunKey"/>.</summary>
    public static string ItemOf(string gunKey, string item) => item == SpecialItem ? Special(SpecialOf(gunKey)) : Item(gunKey, item);

    /// <summary>The value an item's keys hold while it is fitted (raised, for the iron sights).</summary>
    public static int FittedValue(string item) => item switch
    {
        SpecialItem => 357,
        Silencer => 11,
        Irons => 13,
        _ => (2 * (item[0] - '0')) - 1,
    };

    /// <summary>The value an item's keys hold once it is taken off (folded).</summary>
    public static int RemovedValue(string item) => item switch
    {
        SpecialItem => 77,
        Silencer => 112,
        Irons => 132,
        _ => 2 * (item[0] - '0'),
    };

    /// <summary>A finish: the scene's name followed by the finished object's name, with no separator.</summary>
    public static string Finish(string sceneName, string objectName) => sceneName + objectName;
}
