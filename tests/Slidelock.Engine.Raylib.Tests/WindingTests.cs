/*
 * Checks that WindingOf.Classify compares the way each triangle faces with its vertex normals.
 */
using System.Numerics;
using Slidelock.Engine.Raylib.Drawing;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Raylib.Tests;

public sealed class WindingTests
{
    /// <summary>
    /// For 0, 1, 2 the edges (1,0,0) and (1,1,0) have the cross product (0,0,1), which agrees with
    /// +z. Triangle 0, 0, 1 has no area, so it faces neither way and gives Mixed.
    /// </summary>
    [Theory]
    [InlineData(new ushort[] { 0, 1, 2, 0, 2, 3 }, Winding.CounterClockwise)]
    [InlineData(new ushort[] { 0, 2, 1, 0, 3, 2 }, Winding.Clockwise)]
    [InlineData(new ushort[] { 0, 1, 2, 0, 3, 2 }, Winding.Mixed)]
    [InlineData(new ushort[] { 0, 0, 1 }, Winding.Mixed)]
    public void Triangles_are_read_against_their_normals(ushort[] indices, Winding expected)
    {
        // A unit square in the XY plane whose normals face +z, the viewer's side.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        Vector3[] normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        var mesh = new Mesh(positions, normals, new Vector2[4], indices);

        Assert.Equal(expected, WindingOf.Classify(mesh));
    }
}
