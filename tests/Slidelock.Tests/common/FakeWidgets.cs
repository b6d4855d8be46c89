using Slidelock.Engine.Input;

namespace Slidelock.Tests.Common;

/// <summary>Says the given fingers are over a widget.</summary>
internal sealed class FakeWidgets(params int[] fingersOverWidgets) : IPointerOverWidget
{
    public bool IsPointerOverWidget(int fingerId) => Array.IndexOf(fingersOverWidgets, fingerId) >= 0;
}
