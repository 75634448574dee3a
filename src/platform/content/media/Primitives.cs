/*
 * Generates the faces of each shape in unit space and hands them to a MeshAssembler, which places,
 * colours and splits them into triangles. Add picks the shape's method, and the round shapes take
 * their points from Around. Corner order does not matter as long as it runs round the face, since
 * AddFace picks the winding from the outward direction given with it. That direction needs the
 * correct side, not unit length.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>The shapes a model is made of.</summary>
internal enum PrimitiveShape
{
    Box,
    Wedge,
    Cylinder,
    Cone,
    Sphere,
    Ring,
}

/// <summary>
/// The faces of the primitive shapes, each fitting a unit box centred on the origin with y up: a box; a
/// wedge that rises along +z to a tall back; a cylinder, cone and ring around y; a sphere.
/// </summary>
internal static class Primitives
{
    /// <summary>
    /// Half the unit box's side, which is also the outer radius of the round shapes.
    /// </summary>
    private const float H = 0.5f;

    /// <summary>
    /// Box and wedge ignore the segment count, and only the ring uses the inner size. Both values
    /// are expected to be in range already, as ModelBuilder checks them.
    /// </summary>
    public static void Add(MeshAssembler mesh, PrimitiveShape shape, int segments, float inner)
    {
        switch (shape)
        {
            case PrimitiveShape.Box:
                Box(mesh);
                break;
            case PrimitiveShape.Wedge:
                Wedge(mesh);
                break;
            case PrimitiveShape.Cylinder:
                Cylinder(mesh, segments);
                break;
            case PrimitiveShape.Cone:
                Cone(mesh, segments);
                break;
            case PrimitiveShape.Sphere:
                Sphere(mesh, segments);
                break;
            // The ring is the default case, so a new shape without a case of its own would be
            // drawn as a ring.
            default:
                Ring(mesh, segments, inner);
                break;
        }
    }

    /// <summary>
    /// The number of bands from pole to pole: 12 segments give 6, and 3 give 2 instead of 1. With a
    /// single band both of its edges would shrink to the poles and the sphere would have no area.
    /// </summary>
    private static int Bands(int segments) => Math.Max(2, segments / 2);

    private static void Box(MeshAssembler mesh)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The face's centre is c, and u and v are half-edges along the other two axes. For
                // axis 0 and sign 1, c is (0.5, 0, 0), u is (0, 0.5, 0) and v is (0, 0, 0.5),
                // which gives the four corners at x = 0.5.
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * H;
                var v = Axis((axis + 2) % 3) * H;
                var c = n * H;
                mesh.AddFace([c - u - v, c + u - v, c + u + v, c - u + v], n);
            }
        }
    }

    private static Vector3 Axis(int index) =>
        index switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };

    private static void Wedge(MeshAssembler mesh)
    {
        Vector3 frontLeft = new(-H, -H, -H),
            frontRight = new(H, -H, -H);
        Vector3 backLeft = new(-H, -H, H),
            backRight = new(H, -H, H);
        Vector3 topLeft = new(-H, H, H),
            topRight = new(H, H, H);
        mesh.AddFace([frontLeft, frontRight, backRight, backLeft], -Vector3.UnitY);
        mesh.AddFace([backLeft, backRight, topRight, topLeft], Vector3.UnitZ);
        // The slope runs from the bottom front edge to the top back edge, so it faces up and
        // towards -z.
        mesh.AddFace([frontLeft, frontRight, topRight, topLeft], new Vector3(0f, 1f, -1f));
        mesh.AddFace([frontLeft, backLeft, topLeft], -Vector3.UnitX);
        mesh.AddFace([frontRight, backRight, topRight], Vector3.UnitX);
    }

    /// <summary>
    /// A point on a circle around y, starting at +z and turning towards +x: with 12 segments, i = 3
    /// is a quarter turn and gives (radius, y, 0). Passing i = segments comes back to the start, up
    /// to rounding, so callers can use i + 1 without wrapping.
    /// </summary>
    private static Vector3 Around(int i, int segments, float radius, float y)
    {
        var angle = MathF.Tau * i / segments;
        return new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
    }

    /// <summary>
    /// The sum of the directions to a side's two edges points out through its middle. It needs at
    /// least 3 segments: with 2 the directions would be opposite and cancel out.
    /// </summary>
    private static Vector3 Radial(int i, int segments) => Around(i, segments, 1f, 0f) + Around(i + 1, segments, 1f, 0f);

    /// <summary>
    /// One polygon closes the end, and the sign of y tells which way it faces, so y must not be 0.
    /// The assembler fans it into segments - 2 triangles, for example 10 for 12 segments.
    /// </summary>
    private static void Cap(MeshAssembler mesh, int segments, float radius, float y)
    {
        Span<Vector3> ring = stackalloc Vector3[segments];
        for (var i = 0; i < segments; i++)
            ring[i] = Around(i, segments, radius, y);
        mesh.AddFace(ring, new Vector3(0f, y, 0f));
    }

    /// <summary>
    /// Each segment adds one side quad, and two caps close the ends. With 12 segments that is 24 +
    /// 10 + 10 = 44 triangles, or 132 vertices, as none are shared.
    /// </summary>
    private static void Cylinder(MeshAssembler mesh, int segments)
    {
        for (var i = 0; i < segments; i++)
        {
            mesh.AddFace(
                [
                    Around(i, segments, H, -H),
                    Around(i + 1, segments, H, -H),
                    Around(i + 1, segments, H, H),
                    Around(i, segments, H, H),
                ],
                Radial(i, segments)
            );
        }
        Cap(mesh, segments, H, H);
        Cap(mesh, segments, H, -H);
    }

    private static void Cone(MeshAssembler mesh, int segments)
    {
        var apex = new Vector3(0f, H, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a = Around(i, segments, H, -H);
            var b = Around(i + 1, segments, H, -H);
            // The origin lies inside the cone, so the face's centre points away from it.
            mesh.AddFace([a, b, apex], (a + b + apex) / 3f);
        }
        Cap(mesh, segments, H, -H);
    }

    private static void Sphere(MeshAssembler mesh, int segments)
    {
        var bands = Bands(segments);
        Vector3 At(int i, int band)
        {
            // The polar angle runs from 0 at the top pole to pi at the bottom one, so 6 bands are
            // 30 degrees each.
            var polar = MathF.PI * band / bands;
            return Around(i, segments, MathF.Sin(polar) * H, MathF.Cos(polar) * H);
        }
        for (var band = 0; band < bands; band++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = At(i, band);
                var b = At(i + 1, band);
                var c = At(i + 1, band + 1);
                var d = At(i, band + 1);
                // At the poles two corners of the quad meet: a and b at the top, c and d at the
                // bottom. A triangle is used there, since a quad starting with a and b at the same
                // point would give AddFace a zero normal to choose the winding from. The sphere is
                // centred on the origin, so the sum of the corners points outward.
                if (band == 0)
                    mesh.AddFace([a, c, d], a + c + d);
                else if (band == bands - 1)
                    mesh.AddFace([a, b, c], a + b + c);
                else
                    mesh.AddFace([a, b, c, d], a + b + c + d);
            }
        }
    }

    private static void Ring(MeshAssembler mesh, int segments, float inner)
    {
        // The hole's radius is a fraction of the outer one: an inner size of 0.5 gives 0.25.
        var r = H * inner;
        for (var i = 0; i < segments; i++)
        {
            var j = i + 1;
            var outward = Radial(i, segments);
            mesh.AddFace(
                [
                    Around(i, segments, H, -H),
                    Around(j, segments, H, -H),
                    Around(j, segments, H, H),
                    Around(i, segments, H, H),
                ],
                outward
            );
            // The inner wall is seen from the hole, so it faces the axis, opposite to the outer
            // wall.
            mesh.AddFace(
                [
                    Around(i, segments, r, -H),
                    Around(j, segments, r, -H),
                    Around(j, segments, r, H),
                    Around(i, segments, r, H),
                ],
                -outward
            );
            // The flat ends are built from one quad per segment, because an outline with a hole is
            // not the convex polygon that AddFace needs.
            mesh.AddFace(
                [
                    Around(i, segments, r, H),
                    Around(j, segments, r, H),
                    Around(j, segments, H, H),
                    Around(i, segments, H, H),
                ],
                Vector3.UnitY
            );
            mesh.AddFace(
                [
                    Around(i, segments, r, -H),
                    Around(j, segments, r, -H),
                    Around(j, segments, H, -H),
                    Around(i, segments, H, -H),
                ],
                -Vector3.UnitY
            );
        }
    }
}
