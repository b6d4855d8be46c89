namespace Slidelock.Engine.Tests;

/// <summary>A class whose constructor fails: capturing the statics of its assembly must step over it.</summary>
internal static class BrokenStatics
{
    public static int Value = Fail();

    private static int Fail() => throw new InvalidOperationException("class constructor broke");
}
