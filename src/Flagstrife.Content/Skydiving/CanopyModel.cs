using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Skydiving;

namespace Flagstrife.Content.Skydiving;

/// <summary>A ram-air wing with its lines. The origin is the wearer's neck, and it flies along +z.</summary>
public static class CanopyModel
{
    public const int Cells = 9;

    private const float ArcRadius = 4.3f;
    private const float HalfArcDegrees = 48f;
    private const float Chord = 2.7f;
    private const float Thickness = 0.42f;

    /// <summary>Where the right-hand lines gather.</summary>
    private static readonly Vector3 Riser = new(0.42f, 1f, 0.05f);

    /// <summary>The wing's section as (along the chord from the tail, up), in shares of the chord and the thickness.</summary>
    private static readonly Vector2[] Section =
    [
        new(0f, 0f),
        new(0.35f, 0.62f),
        new(0.72f, 1f),
        new(0.93f, 0.8f),
        new(1f, 0.35f),
        new(0.9f, 0f),
        new(0.45f, -0.05f),
    ];

    /// <summary>White, for a skin to colour: u runs across the span and v from the tail to the nose.</summary>
    public static Mesh MakeMesh()
    {
        var mesh = MeshBuilder.Make(
            "Canopy",
            model =>
            {
                model.Color(Color.White).Smooth().Loft([.. Enumerable.Range(0, 2 * Cells + 1).Select(Ring)]);
                model.Color(Palette.Polymer);
                for (var rib = 0; rib <= Cells; rib++)
                {
                    var across = 2f * rib / Cells - 1f;
                    var riser = Riser with { X = MathF.CopySign(Riser.X, across) };
                    model.Cylinder(riser, Point(across, new Vector2(0.15f, 0f)), 0.009, sides: 3);
                    model.Cylinder(riser, Point(across, new Vector2(0.85f, 0f)), 0.009, sides: 3);
                }
            }
        );
        mesh.Uvs =
        [
            .. mesh.Positions.Select(p => new Vector2(
                0.5f + float.RadiansToDegrees(MathF.Atan2(p.X, p.Y)) / (2f * HalfArcDegrees),
                0.5f + p.Z / Chord
            )),
        ];
        return mesh;
    }

    internal static void Build(SceneObject root)
    {
        root.SetActive(false);
        var canopy = root.Add<Parachute>();
        canopy.rBody = root.Add<Rigidbody>(body => body.IsKinematic = true);
        canopy.skRend1 = root.Add<MeshRenderer>(renderer => renderer.Mesh = MakeMesh());
        canopy.leftConnectionPoint = root.AddChild("LeftRiser", Riser with { X = -Riser.X }).Transform;
        canopy.rightConnectionPoint = root.AddChild("RightRiser", Riser).Transform;
    }

    /// <summary>Even rings are ribs; the cloth bulges between them.</summary>
    private static Vector3[] Ring(int index)
    {
        var bulge = new Vector2(1f, index % 2 == 0 ? 0.78f : 1f);
        return [.. Section.Select(point => Point((float)index / Cells - 1f, point * bulge))];
    }

    /// <param name="across">From -1 at the left tip to 1 at the right.</param>
    /// <param name="section">A point of <see cref="Section"/>.</param>
    private static Vector3 Point(float across, Vector2 section)
    {
        var taper = 1f - 0.25f * across * across;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(across * HalfArcDegrees));
        var radius = ArcRadius + section.Y * Thickness * taper;
        return new Vector3(sin * radius, cos * radius, (section.X - 0.5f) * Chord * taper);
    }
}
