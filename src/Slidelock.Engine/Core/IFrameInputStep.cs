namespace Slidelock.Engine.Core;

/// <summary>Runs right after input is sampled, before any component update (the widget event pass).</summary>
public interface IFrameInputStep
{
    void AfterInputSampled(World world);
}
