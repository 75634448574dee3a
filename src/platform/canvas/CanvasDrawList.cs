using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmora.Platform;

/// <summary>What one item of a draw list is.</summary>
public enum CanvasDrawKind
{
    /// <summary>Textured, tinted triangles of images.</summary>
    Triangles,

    /// <summary>Glyph triangles on the font atlas (outline copies first, then the fill).</summary>
    Text,

    /// <summary>A model standing in the canvas, drawn with its own materials.</summary>
    Model,
}

/// <summary>
/// One corner of a canvas triangle: a position in the canvas root's space (canvas units), a texture
/// coordinate with (0, 0) at the top left of the texture and v growing downwards, and a colour with the
/// groups' alpha already applied.
/// </summary>
public readonly record struct CanvasVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>
/// One step of drawing a canvas: a run of vertices (three per triangle) on one texture, or a model with its
/// placement in the root's space and the alpha of the groups around it.
/// </summary>
public readonly record struct CanvasDrawItem(
    CanvasDrawKind Kind,
    Texture? Texture,
    int FirstVertex,
    int VertexCount,
    MeshRenderer? Model,
    Matrix4x4 ModelToRoot,
    float Alpha
);

/// <summary>
/// Everything a canvas draws, in order, as of its last layout: tinted, filled, sliced and clipped
/// triangles, glyph runs and embedded models. The painter renders it and does nothing else.
/// </summary>
public sealed class CanvasDrawList
{
    private readonly List<CanvasVertex> _vertices = [];
    private readonly List<CanvasDrawItem> _items = [];

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public IReadOnlyList<CanvasDrawItem> Items => _items;

    // The run of vertices being added; it becomes an item when the texture or kind changes.
    private Texture? _runTexture;
    private CanvasDrawKind _runKind;
    private int _runStart;

    internal void Clear()
    {
        _vertices.Clear();
        _items.Clear();
        _runTexture = null;
    }

    internal void AddVertex(in CanvasVertex vertex, CanvasDrawKind kind, Texture texture)
    {
        if (_runTexture != texture || _runKind != kind)
        {
            EndRun();
            _runTexture = texture;
            _runKind = kind;
            _runStart = _vertices.Count;
        }
        _vertices.Add(vertex);
    }

    internal void AddModel(MeshRenderer renderer, Matrix4x4 modelToRoot, float alpha)
    {
        EndRun();
        _items.Add(new CanvasDrawItem(CanvasDrawKind.Model, null, _vertices.Count, 0, renderer, modelToRoot, alpha));
    }

    /// <summary>Closes the run of vertices being added.</summary>
    internal void EndRun()
    {
        if (_runTexture is not null && _vertices.Count > _runStart)
            _items.Add(
                new CanvasDrawItem(
                    _runKind,
                    _runTexture,
                    _runStart,
                    _vertices.Count - _runStart,
                    null,
                    Matrix4x4.Identity,
                    1f
                )
            );
        _runTexture = null;
    }
}
