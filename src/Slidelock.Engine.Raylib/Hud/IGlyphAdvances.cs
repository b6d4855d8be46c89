namespace Slidelock.Engine.Raylib.Hud;

/// <summary>How far each character moves the pen, which is all line breaking needs to know of a face.</summary>
internal interface IGlyphAdvances
{
    int BaseSize { get; }

    float Advance(char c, float scale);
}
