using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Gives its object a mesh of its own: a unit square on the ground, from its origin along x and z.</summary>
public sealed class Merrowmesh : Component
{
    public Mesh? mesh;
    public Vector3[] vertices = [];
    public int[] triangles = [];

    protected override void Started()
    {
        mesh = new Mesh { Name = "square" };
        if (GetComponent<MeshFilter>() is { } filter)
            filter.Mesh = mesh;
        vertices = [new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(1f, 0f, 1f)];
        triangles = [0, 1, 2, 1, 3, 2];
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
        mesh.RecalculateNormals();
    }
}
