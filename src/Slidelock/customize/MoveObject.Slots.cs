/*
 * Maps a slot number to its field, so that Toggle, TakeOff and the restore loop need one body for
 * all five items. Nothing checks the range: any number but 1 to 4 lands on item 5.
 */
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Customize;

/// <summary>Items 1 to 5 by number: the scene gives each its own fields, the operations reach them through these.</summary>
public sealed partial class MoveObject
{
    private SceneObject? Item(int n) => n switch
    {
        1 => item1,
        2 => item2,
        3 => item3,
        4 => item4,
        _ => item5,
    };

    /// <summary>
    /// Returned by reference, so Toggle's flip through its ref local changes the field itself, not
    /// a copy.
    /// </summary>
    private ref bool Flag(int n)
    {
        switch (n)
        {
            case 1: return ref isOn1;
            case 2: return ref isOn2;
            case 3: return ref isOn3;
            case 4: return ref isOn4;
            default: return ref isOn5;
        }
    }

    private ref bool Marker(int n)
    {
        switch (n)
        {
            case 1: return ref smeta1;
            case 2: return ref smeta2;
            case 3: return ref smeta3;
            case 4: return ref smeta4;
            default: return ref smeta5;
        }
    }

    /// <summary>
    /// By reference because SceneStart stores each item's scene position through it, which must
    /// happen before the restore starts any move.
    /// </summary>
    private ref Vector3 RestingPos(int n)
    {
        switch (n)
        {
            case 1: return ref startPos1;
            case 2: return ref startPos2;
            case 3: return ref startPos3;
            case 4: return ref startPos4;
            default: return ref startPos5;
        }
    }

    private Vector3 FittedPos(int n) => n switch
    {
        1 => endPos1,
        2 => endPos2,
        3 => endPos3,
        4 => endPos4,
        _ => endPos5,
    };
}
