namespace Slidelock.Common;

/// <summary>Whether a timed phase sets a transform's own (local) values or its world values.</summary>
public enum TransformSpace
{
    Local,
    World,
}
