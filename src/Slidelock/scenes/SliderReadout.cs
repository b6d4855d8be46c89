/*
 * Copies a slider's value into the Label on the same object, but only in frames where the value
 * has changed.
 */
using System.Globalization;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Scenes;

/// <summary>Shows a slider's value beside it ("2.5×").</summary>
public sealed class SliderReadout : Component
{
    public Slider? Source;
    public string Suffix = "×";
    public string Format = "0.0";
    private Label? label;
    /// <summary>
    /// NaN equals nothing, so the first frame with a source and a label writes the text.
    /// </summary>
    private float shown = float.NaN;

    protected override void SceneStart() => label = GetComponent<Label>();

    protected override void FrameUpdate()
    {
        if (Source is null || label is null || Source.Value == shown)
        {
            return;
        }

        shown = Source.Value;
        label.Text = shown.ToString(Format, CultureInfo.InvariantCulture) + Suffix;
    }
}
