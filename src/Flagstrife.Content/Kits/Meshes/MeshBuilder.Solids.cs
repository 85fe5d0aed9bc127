namespace Flagstrife.Content.Kits.Meshes;

public sealed partial class MeshBuilder
{
    /// <summary>A box, with its edges cut back by <paramref name="bevel"/>.</summary>
    /// <param name="top">The top face's width and depth as shares of the bottom's.</param>
    /// <param name="angles">Turns it about its centre.</param>
    public MeshBuilder Box(Xyz center, Xyz size, double bevel = 0, Xy? top = null, Xyz angles = default)
    {
        var half = Vector3.Abs(size.Value) / 2f;
        var cut = MathF.Min((float)bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.95f);
        using (At(center, angles))
        {
            return cut > 0f
                ? Loft(
                    Ring(-half.Y, cut, 0f),
                    Ring(cut - half.Y, 0f, cut),
                    Ring(half.Y - cut, 0f, cut),
                    Ring(half.Y, cut, 0f)
                )
                : Loft(Ring(-half.Y, 0f, 0f), Ring(half.Y, 0f, 0f));
        }

        Vector3[] Ring(float y, float inset, float corner)
        {
            var taper = Vector2.Lerp(Vector2.One, top?.Value ?? Vector2.One, half.Y > 0f ? y / half.Y / 2f + 0.5f : 0f);
            var reach = Vector2.Max(new Vector2(half.X, half.Z) * taper - new Vector2(inset), Vector2.Zero);
            return [.. Outlines.CutRectangle(reach, corner).Select(p => new Vector3(p.X, y, p.Y))];
        }
    }

    /// <summary>A box between two opposite corners.</summary>
    public MeshBuilder Block(Xyz min, Xyz max, double bevel = 0) =>
        Box((min.Value + max.Value) / 2f, max.Value - min.Value, bevel);

    /// <summary>A bar of rectangular section (width, height) from one point to another.</summary>
    public MeshBuilder Beam(Xyz from, Xyz to, Xy section, double bevel = 0)
    {
        var length = Vector3.Distance(from, to);
        using (Along(from, to))
            return Box((0, length / 2, 0), (section.Value.X, length, section.Value.Y), bevel);
    }

    /// <summary>A ramp that fills half a box, rising towards +z.</summary>
    public MeshBuilder Wedge(Xyz center, Xyz size, Xyz angles = default)
    {
        var half = size.Value / 2f;
        using (At(center, angles))
            return Extrude([(-half.Z, -half.Y), (half.Z, -half.Y), (half.Z, half.Y)], size.Value.X);
    }

    /// <summary>A cylinder between two points, tapering if <paramref name="endRadius"/> is given.</summary>
    public MeshBuilder Cylinder(
        Xyz from,
        Xyz to,
        double radius,
        double? endRadius = null,
        int sides = 10,
        double bevel = 0
    )
    {
        double length = Vector3.Distance(from, to),
            end = endRadius ?? radius;
        return bevel > 0
            ? Lathe(
                from,
                to,
                [(radius - bevel, 0), (radius, bevel), (end, length - bevel), (end - bevel, length)],
                sides
            )
            : Lathe(from, to, [(radius, 0), (end, length)], sides);
    }

    public MeshBuilder Cone(Xyz foot, Xyz tip, double radius, int sides = 10) => Cylinder(foot, tip, radius, 0, sides);

    /// <summary>A hollow cylinder.</summary>
    public MeshBuilder Pipe(Xyz from, Xyz to, double radius, double innerRadius, int sides = 12)
    {
        var length = Vector3.Distance(from, to);
        return Lathe(
            from,
            to,
            [(innerRadius, 0), (radius, 0), (radius, length), (innerRadius, length), (innerRadius, 0)],
            sides
        );
    }

    /// <summary>A ball. Give three radii for an ellipsoid.</summary>
    public MeshBuilder Sphere(Xyz center, Xyz radius, int sides = 10, int rings = 6)
    {
        using (At(center, scale: radius))
            return Lathe(Outlines.Arc((0, 0), 1, -90, 90, rings), sides);
    }

    /// <summary>The upper half of a ball.</summary>
    public MeshBuilder Dome(Xyz center, Xyz radius, int sides = 10, int rings = 3)
    {
        using (At(center, scale: radius))
            return Lathe(Outlines.Arc((0, 0), 1, 0, 90, rings), sides);
    }

    /// <summary>A ball of even triangles, 20 of them times four for each <paramref name="detail"/>. With <see cref="Rough"/>: a rock or a tree's crown.</summary>
    public MeshBuilder Blob(Xyz center, Xyz radius, int detail = 1)
    {
        using (At(center, scale: radius))
            return Add(Polygons.Icosphere(detail));
    }

    /// <summary>A cylinder with a half ball around each end point.</summary>
    public MeshBuilder Capsule(Xyz from, Xyz to, double radius, double? endRadius = null, int sides = 10) =>
        Lathe(
            from,
            to,
            [
                .. Outlines.Arc((0, 0), radius, -90, 0, 3),
                .. Outlines.Arc((0, Vector3.Distance(from, to)), endRadius ?? radius, 0, 90, 3),
            ],
            sides
        );

    /// <summary>A ring about an axis (y by default), <paramref name="thickness"/> being the radius of its tube.</summary>
    public MeshBuilder Torus(
        Xyz center,
        double radius,
        double thickness,
        Xyz? axis = null,
        int sides = 14,
        int tubeSides = 6
    ) =>
        Lathe(
            center,
            center.Value + (axis?.Value ?? Vector3.UnitY),
            Outlines.Arc((radius, 0), thickness, 0, 360, tubeSides),
            sides
        );

    /// <summary>Spins a profile of (radius, height) points about the y axis and closes both ends.</summary>
    public MeshBuilder Lathe(Xy[] profile, int sides = 12, bool capped = true)
    {
        var circle = Outlines.Circle(1, sides);
        return Loft(
            [
                .. profile.Select(p =>
                    circle.Select(c => new Vector3(c.Value.X * p.Value.X, p.Value.Y, c.Value.Y * p.Value.X)).ToArray()
                ),
            ],
            capped
        );
    }

    /// <summary>Spins a profile of (radius, distance) points about the line from one point towards another.</summary>
    public MeshBuilder Lathe(Xyz from, Xyz towards, Xy[] profile, int sides = 12)
    {
        using (Along(from, towards))
            return Lathe(profile, sides);
    }

    /// <summary>A side view of (z, y) points, given a width along x: a gun's body, a car, a gable. It may be concave.</summary>
    public MeshBuilder Extrude(Xy[] side, double width, double bevel = 0, double x = 0) =>
        Slab(side, (float)(x - width / 2), (float)(x + width / 2), (float)bevel, (p, at) => new Vector3(at, p.Y, p.X));

    /// <summary>A front view of (x, y) points, drawn out from one z to another.</summary>
    public MeshBuilder ExtrudeZ(Xy[] front, double fromZ, double toZ, double bevel = 0) =>
        Slab(front, (float)fromZ, (float)toZ, (float)bevel, (p, at) => new Vector3(p, at));

    /// <summary>A plan of (x, z) points, raised from one height to another.</summary>
    public MeshBuilder ExtrudeY(Xy[] plan, double fromY, double toY, double bevel = 0) =>
        Slab(plan, (float)fromY, (float)toY, (float)bevel, (p, at) => new Vector3(p.X, at, p.Y));

    /// <summary>A round bar along a path: a cable, a rail, a branch.</summary>
    public MeshBuilder Tube(Xyz[] path, double radius, double? endRadius = null, int sides = 6)
    {
        var circle = Outlines.Circle(1, sides);
        var rings = new Vector3[path.Length][];
        var across = Across(Vector3.Normalize(path[1].Value - path[0].Value));
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(
                path[Math.Min(i + 1, path.Length - 1)].Value - path[Math.Max(i - 1, 0)].Value
            );
            // Carrying the last ring's side over keeps the tube from twisting.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var size = (float)double.Lerp(radius, endRadius ?? radius, i / (path.Length - 1.0));
            var (center, x, y) = (path[i].Value, across * size, Vector3.Cross(along, across) * size);
            rings[i] = [.. circle.Select(c => center + x * c.Value.X + y * c.Value.Y)];
        }
        return Loft(rings);
    }

    /// <summary>A skin over level sections, each a centre and a (width, depth): a torso, a limb, a tower.</summary>
    /// <param name="squareness">From an ellipse (0) to nearly a rectangle (1).</param>
    public MeshBuilder LoftY((Xyz Center, Xy Size)[] sections, int sides = 8, double squareness = 0) =>
        LoftSections(sections, Outlines.Circle(0.5, sides, squareness), p => new Vector3(p.X, 0f, p.Y));

    /// <summary>A skin over upright sections, each a centre and a (width, height): a hull, a fuselage, a boot.</summary>
    /// <param name="squareness">From an ellipse (0) to nearly a rectangle (1).</param>
    public MeshBuilder LoftZ((Xyz Center, Xy Size)[] sections, int sides = 8, double squareness = 0) =>
        LoftSections(sections, Outlines.Circle(0.5, sides, squareness), p => new Vector3(p, 0f));

    /// <summary>A closed skin over rings that all have the same number of points.</summary>
    public MeshBuilder Loft(params Vector3[][] rings) => Loft(rings, true);

    public MeshBuilder Loft(Vector3[][] rings, bool capped) => Add(Polygons.Skin(rings, capped));

    /// <summary>One flat face, seen from the side on which its corners run clockwise.</summary>
    public MeshBuilder Face(params Xyz[] corners) =>
        Add([
            [.. corners.Select(corner => corner.Value)],
        ]);

    /// <summary>A flat face seen from both sides: a leaf, a flag, a fin.</summary>
    public MeshBuilder Sheet(params Xyz[] corners) => Face(corners).Face([.. Enumerable.Reverse(corners)]);

    /// <summary>A surface through a grid of points, given u and v from 0 to 1: a canopy, a tarpaulin, a road. It faces up when u runs along x and v along z.</summary>
    public MeshBuilder Grid(int columns, int rows, Func<float, float, Vector3> point, bool bothSides = false)
    {
        List<Vector3[]> faces = [];
        for (var v = 0f; v < rows; v++)
        for (var u = 0f; u < columns; u++)
            faces.Add([
                point(u / columns, v / rows),
                point(u / columns, (v + 1) / rows),
                point((u + 1) / columns, (v + 1) / rows),
                point((u + 1) / columns, v / rows),
            ]);
        Add(faces);
        return bothSides ? Add([.. faces.Select(face => Enumerable.Reverse(face).ToArray())]) : this;
    }

    private MeshBuilder LoftSections((Xyz Center, Xy Size)[] sections, Xy[] outline, Func<Vector2, Vector3> lay) =>
        Loft([
            .. sections.Select(section =>
                outline.Select(p => section.Center.Value + lay(p.Value * section.Size.Value)).ToArray()
            ),
        ]);

    private MeshBuilder Slab(Xy[] outline, float from, float to, float bevel, Func<Vector2, float, Vector3> place)
    {
        if (bevel <= 0f)
            return Loft(Ring(outline, from), Ring(outline, to));
        var inner = Outlines.Inset(outline, bevel);
        var step = MathF.CopySign(MathF.Min(bevel, MathF.Abs(to - from) / 2f), to - from);
        return Loft(Ring(inner, from), Ring(outline, from + step), Ring(outline, to - step), Ring(inner, to));

        Vector3[] Ring(Xy[] points, float at) => [.. points.Select(p => place(p, at))];
    }

    /// <summary>A placement at one point whose y axis aims at another and whose x axis is level.</summary>
    private Scope Along(Vector3 from, Vector3 to)
    {
        var y = from == to ? Vector3.UnitY : Vector3.Normalize(to - from);
        var x = Across(y);
        return At(
            Matrix4x4.Create(
                new Vector4(x, 0f),
                new Vector4(y, 0f),
                new Vector4(Vector3.Cross(x, y), 0f),
                new Vector4(from, 1f)
            )
        );
    }

    private static Vector3 Across(Vector3 direction) =>
        Vector3.Normalize(
            MathF.Abs(direction.Y) > 0.9999f
                ? Vector3.Cross(direction, Vector3.UnitZ)
                : Vector3.Cross(Vector3.UnitY, direction)
        );
}
