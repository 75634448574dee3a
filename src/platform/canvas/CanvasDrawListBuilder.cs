/*
 * Turns the tree below a laid-out canvas into the ordered items of its draw list. Build empties
 * the list, walks the tree from the root and closes the last run of vertices. At each object Walk
 * settles alpha and clip first, then has the graphics write triangles through one shared
 * CanvasGeometry, then descends. Transforms are read as they stand, so layout has to come before a
 * build.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Walks a laid-out canvas in hierarchy order (parents under children, later siblings on top) and fills its
/// draw list: group alpha multiplies down, masks narrow the clip rectangle, graphics add their triangles and
/// models stand in as items of their own.
/// </summary>
internal static class CanvasDrawListBuilder
{
    /// <summary>
    /// Shared by all builds and set anew for each graphic, so two builds must not overlap.
    /// </summary>
    private static readonly CanvasGeometry Geometry = new();

    public static void Build(Canvas canvas, CanvasDrawList list, HashSet<Renderer> claimed)
    {
        list.Clear();
        var root = canvas.RectTransform;
        var fromWorld = root.WorldToLocal;
        // A world canvas passes null, which leaves its models unclaimed and out of the list.
        var context = new Context(list, fromWorld, canvas.IsScreenSpace ? claimed : null);
        Walk(root, in context, 1f, false, default);
        // The last run becomes an item only when closed; without this its triangles would be
        // missing.
        list.EndRun();
    }

    /// <summary>The clip rectangle of a masking element in the root's space: the box around its corners.</summary>
    public static Rect RootRect(RectTransform element, Matrix4x4 toRoot)
    {
        // All four corners count because the element may be turned: a 100 by 100 square at 45
        // degrees gives a box about 141 wide.
        var r = element.Rect;
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), toRoot);
        var b = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), toRoot);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toRoot);
        var d = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), toRoot);
        var min = Vector2.Min(Vector2.Min(a.XY(), b.XY()), Vector2.Min(c.XY(), d.XY()));
        var max = Vector2.Max(Vector2.Max(a.XY(), b.XY()), Vector2.Max(c.XY(), d.XY()));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Alpha and clip are passed by value, so changes here reach the children but not the siblings.
    /// </summary>
    private static void Walk(Transform transform, in Context context, float alpha, bool clipped, Rect clip)
    {
        var o = transform.SceneObject;
        if (!o.ActiveInHierarchy || o.IsBeingDestroyed)
            return;
        var components = o.Components;
        var toRoot = transform.LocalToWorld * context.FromWorld;
        // Groups and masks go first so that they affect graphics on the same object whatever the
        // component order.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.Alpha;
                    break;
                case RectMask mask when mask.IsActiveAndEnabled && o.RectTransform is { } masked:
                {
                    var area = RootRect(masked, toRoot);
                    // The incoming clip means nothing until a mask has set clipped, so the first
                    // mask replaces it and deeper ones narrow it.
                    clip = clipped ? clip.Intersect(area) : area;
                    clipped = true;
                    break;
                }
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic graphic when graphic.IsActiveAndEnabled && o.RectTransform is not null && alpha > 0f:
                    Geometry.Begin(context.List, toRoot, alpha, clipped, clip);
                    graphic.Populate(Geometry);
                    break;
                case MeshRenderer model when context.Claimed is not null:
                    // Claimed even when disabled or faded out, so that the 3D pass does not draw
                    // it instead.
                    context.Claimed.Add(model);
                    if (model.IsActiveAndEnabled && alpha > 0f)
                        context.List.AddModel(model, toRoot, alpha);
                    break;
            }
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], in context, alpha, clipped, clip);
    }

    private readonly record struct Context(CanvasDrawList List, Matrix4x4 FromWorld, HashSet<Renderer>? Claimed);
}
