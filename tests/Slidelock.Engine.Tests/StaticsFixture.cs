namespace Slidelock.Engine.Tests;

/// <summary>Program-wide state of every kind that a restore must or must not put back.</summary>
internal static class StaticsFixture
{
    public const int Constant = 3;
    public static readonly List<int> Fixed = [7];
    public static int Counter = 5;
    public static int[] Slots = [1, 2, 3];
    public static List<int> Items = [1];

    public static event Action? Fired;

    public static string? Name { get; set; } = "start";

    public static bool HasListeners => Fired is not null;

    public static void Mess()
    {
        Counter = 99;
        Slots[0] = 100;
        Items = [2];
        Name = null;
        Fired += () => { };
    }
}
