namespace Slidelock.Engine.Input;

/// <summary>Whether a finger's touch this frame lands on a user-interface widget, so the world beneath should ignore it.</summary>
public interface IPointerOverWidget
{
    bool IsPointerOverWidget(int fingerId);
}
