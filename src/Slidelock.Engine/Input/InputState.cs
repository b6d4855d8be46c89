using System.Numerics;

namespace Slidelock.Engine.Input;

/// <summary>
/// What the player does this frame. A host feeds the raw pointer and keys; <see cref="BeginFrame"/> turns them into
/// touches with phases. The mouse is finger 0.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldLastFrame = new bool[KeyCount];
    private readonly bool[] pressedSinceLastFrame = new bool[KeyCount];
    private readonly bool[] releasedSinceLastFrame = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];
    private readonly List<Touch> touches = [];
    private bool pointerDown;
    private bool pointerDownLastFrame;
    private bool pointerPressedSinceLastFrame;
    private bool pointerReleasedSinceLastFrame;
    private Vector2 pointer;
    private Vector2 pointerLastFrame;
    private Vector2 releasedAt;
    private Vector3 accelerationFeed;
    private float wheelFeed;

    /// <summary>Multi-touch switch; with the mouse as the one finger it only records the scene's wish.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>A desktop key that stands for shaking the device: pressing it gives one frame's burst.</summary>
    public Key ShakeKey { get; set; } = Key.None;

    /// <summary>Size of the burst the shake key gives.</summary>
    public float ShakeMagnitude { get; set; } = 2.5f;

    /// <summary>Device acceleration: zero at rest, a burst while shaken.</summary>
    public Vector3 Acceleration { get; private set; }

    public Vector2 PointerPosition => pointer;

    /// <summary>
    /// Set when a key moves a focus; the pointer's light is then off until the pointer moves or presses, so only one
    /// thing on the screen looks chosen.
    /// </summary>
    public bool KeyboardNavigating { get; set; }

    /// <summary>Whether a pointer has been seen at all (a mouse over the window); only then can it hover.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Mouse-wheel notches turned during the last frame; positive is away from the player (scroll up).</summary>
    public float WheelDelta { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    // Feeding, by a host or a test.
    public void FeedPointer(Vector2 position, bool isDown)
    {
        if (position != pointer || isDown != pointerDown)
        {
            KeyboardNavigating = false;
        }

        pointer = position;
        HasPointer = true;
        if (isDown && !pointerDown)
        {
            pointerPressedSinceLastFrame = true;
        }
        else if (!isDown && pointerDown)
        {
            pointerReleasedSinceLastFrame = true;
            releasedAt = position;
        }

        pointerDown = isDown;
    }

    public void FeedKey(Key key, bool isDown)
    {
        var i = (int)key;
        if (isDown && !held[i])
        {
            pressedSinceLastFrame[i] = true;
        }
        else if (!isDown && held[i])
        {
            releasedSinceLastFrame[i] = true;
        }

        held[i] = isDown;
    }

    /// <summary>Wheel notches, added up until the next frame.</summary>
    public void FeedWheel(float notches) => wheelFeed += notches;

    /// <summary>Acceleration seen during the next frame only.</summary>
    public void FeedAcceleration(Vector3 acceleration) => accelerationFeed = acceleration;

    /// <summary>
    /// A frame that sees no input: no touches, no key pressed or released, no wheel or shake. What was fed stays
    /// pending and is seen by the next <see cref="BeginFrame"/>, so nothing the player did is lost.
    /// </summary>
    internal void HoldFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        touches.Clear();
        WheelDelta = 0f;
        Acceleration = Vector3.Zero;
    }

    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            down[i] = pressedSinceLastFrame[i] || (held[i] && !heldLastFrame[i]);
            up[i] = releasedSinceLastFrame[i] || (!held[i] && heldLastFrame[i]);
            heldLastFrame[i] = held[i];
            pressedSinceLastFrame[i] = false;
            releasedSinceLastFrame[i] = false;
        }

        WheelDelta = wheelFeed;
        wheelFeed = 0f;
        Acceleration = accelerationFeed;
        accelerationFeed = Vector3.Zero;
        if (ShakeKey != Key.None && down[(int)ShakeKey])
        {
            Acceleration += new Vector3(0f, ShakeMagnitude, 0f);
        }

        touches.Clear();
        var delta = pointer - pointerLastFrame;
        if (pointerPressedSinceLastFrame && !pointerDownLastFrame)
        {
            touches.Add(new Touch(0, pointer, Vector2.Zero, TouchPhase.Began));
            if (pointerReleasedSinceLastFrame && !pointerDown)
            {
                // Down and up between two frames: the touch begins now and ends on the next frame.
                pointerDownLastFrame = true;
                pointerPressedSinceLastFrame = false;
                pointerLastFrame = pointer;
                return;
            }
        }
        else if (pointerDownLastFrame && (!pointerDown || pointerReleasedSinceLastFrame))
        {
            var at = pointerReleasedSinceLastFrame ? releasedAt : pointer;
            touches.Add(new Touch(0, at, at - pointerLastFrame, TouchPhase.Ended));
            if (pointerDown && pointerPressedSinceLastFrame)
            {
                // Lifted and put down again between two frames: this touch ends now, the new one begins next frame.
                pointerDownLastFrame = false;
                pointerReleasedSinceLastFrame = false;
                pointerLastFrame = pointer;
                return;
            }
        }
        else if (pointerDown)
        {
            touches.Add(new Touch(0, pointer, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }

        pointerDownLastFrame = pointerDown;
        pointerPressedSinceLastFrame = false;
        pointerReleasedSinceLastFrame = false;
        pointerLastFrame = pointer;
    }
}
