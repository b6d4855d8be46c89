namespace Slidelock.Engine.Platform;

/// <summary>One stored preference: an int or a float, never both.</summary>
internal readonly record struct PreferenceValue(bool IsFloat, int Int, float Float)
{
    public static PreferenceValue Of(int value) => new(false, value, 0f);

    public static PreferenceValue Of(float value) => new(true, 0, value);

    // The cast keeps the int an int: without it the conditional widens both arms to float.
    public object Boxed => IsFloat ? (object)Float : Int;
}
