/*
 * Turns a key into a thin side view. Of matches the key against the head shot's name and the ids
 * in the common game data, picks a drawing method and lets MeshBuilder run it. The methods draw in
 * the plane of z and y, with z to the right and y up, and x is only the thickness. Outline points
 * are therefore pairs of z and y.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>The side views that the kill feed shows for deaths that no held weapon caused.</summary>
internal static class HazardShapes
{
    private const string HeadShot = "headshot-log";
    private const double Width = 0.1;

    /// <summary>
    /// True for the head shot's mark alone; numeric keys give false, whether or not Of has a shape
    /// for them.
    /// </summary>
    public static bool IsRound(string key) => key == HeadShot;

    /// <param name="key">The id of a damage source, or the name of the head shot's mark.</param>
    public static Mesh? Of(string key)
    {
        var ids = CommonDataHolder.Instance.gameCommonData;
        // A key that is not a number becomes -1 and ends in null, as long as no id in the data is
        // -1.
        var id = int.TryParse(key, out var number) ? number : -1;
        // The first match wins, so if two ids were equal the earlier shape would be shown.
        Action<MeshBuilder>? shape =
            key == HeadShot ? Target
            : id == ids.vehicleId ? Car
            : id == ids.bikeId ? Bike
            : id == ids.tankId ? Tank
            : id == ids.helicopterId ? Helicopter
            : id == ids.restrictedAreaId ? Bolt
            : id == ids.bombId || id == ids.helicopterMissileId ? Bomb
            : id == ids.turretId ? Turret
            : id == ids.tornadoId ? Tornado
            : null;
        return shape is null ? null : MeshBuilder.Make(key, shape);
    }

    /// <summary>
    /// Each of the four ticks is 0.7 long around a height of 0.95. It runs from 0.6 to 1.3 and so
    /// crosses the ring, which lies between 0.8 and 1.
    /// </summary>
    private static void Target(MeshBuilder mesh) =>
        Ring(mesh, 0, 0, 1, 0.8).Sphere(0, 0.38).Around(4, _ => mesh.Box((0, 0.95, 0), (Width, 0.7, 0.2)), (1, 0, 0));

    private static void Car(MeshBuilder mesh)
    {
        mesh.Extrude([(-2, 0.35), (-2, 0.95), (-1.3, 1), (-0.9, 1.5), (0.5, 1.5), (1, 1), (2, 0.85), (2, 0.35)], Width);
        // Ring returns the builder, so the calls nest. With a radius of 0.42 at height 0.3 the
        // wheels reach down to -0.12, well below the body's edge at 0.35.
        Ring(Ring(mesh, -1.2, 0.3, 0.42, 0.15), 1.25, 0.3, 0.42, 0.15);
    }

    private static void Bike(MeshBuilder mesh)
    {
        mesh.Extrude(
            [
                (-0.9, 0.85),
                (-0.1, 0.75),
                (0.35, 0.95),
                (0.3, 1.15),
                (0.45, 1.15),
                (0.8, 0.3),
                (0.7, 0.3),
                (0.5, 0.65),
                (0.2, 0.25),
                (-0.7, 0.3),
                (-0.4, 0.6),
            ],
            Width
        );
        // The radius equals the height of the hubs, so both wheels stand exactly on y = 0.
        Ring(Ring(mesh, -0.72, 0.33, 0.33, 0.2), 0.75, 0.33, 0.33, 0.2);
    }

    /// <summary>
    /// The hull ends at 1.1 and the turret starts at 1.2; the gap keeps them apart in a flat
    /// silhouette. The barrel is part of the turret's outline and reaches 3.4, past the hull's 2.6.
    /// </summary>
    private static void Tank(MeshBuilder mesh) =>
        mesh.Extrude([(-2, 0), (-2.6, 0.6), (-2.4, 1.1), (2, 1.1), (2.6, 0.6), (2, 0)], Width)
            .Extrude(
                [(-1.5, 1.2), (-1.2, 1.9), (0.5, 1.9), (0.9, 1.65), (3.4, 1.65), (3.4, 1.45), (0.9, 1.45), (1, 1.2)],
                Width
            );

    /// <summary>
    /// The upright box runs from -0.85 to 1.05, which ties the rotor at the top to the skid at the
    /// bottom.
    /// </summary>
    private static void Helicopter(MeshBuilder mesh) =>
        mesh.Sphere((0, 0, 0.6), (Width, 0.7, 1.4))
            .Extrude([(0, 0.5), (-2.7, 0.4), (-3.1, 1), (-3.3, 1), (-3.1, 0.1), (0, -0.2)], Width)
            .Box((0, 1.05, 0.4), (Width, 0.14, 5))
            .Box((0, 0.1, 0.4), (Width, 1.9, 0.2))
            .Box((0, -0.9, 0.6), (Width, 0.14, 2.2));

    private static void Bolt(MeshBuilder mesh) =>
        mesh.Extrude([(0.3, 1), (-0.55, -0.15), (-0.05, -0.15), (-0.3, -1), (0.55, 0.2), (0.05, 0.2)], Width);

    private static void Bomb(MeshBuilder mesh) =>
        mesh.Capsule((0, 0, -0.1), (0, 0, 0.9), 0.36)
            .Cylinder((0, 0, -0.2), (0, 0, -1), 0.34, 0.12)
            .Extrude([(-0.55, 0), (-0.8, 0.36), (-1.2, 0.36), (-1.2, -0.36), (-0.8, -0.36)], Width);

    /// <summary>A sentry gun on its post, its barrel to the right.</summary>
    private static void Turret(MeshBuilder mesh) =>
        mesh.Extrude([(-1.2, 0), (-0.9, 0.35), (0.9, 0.35), (1.2, 0)], Width)
            .Box((0, 0.8, 0), (Width, 0.9, 0.45))
            .Extrude([(-1, 1.2), (-1, 2), (0.6, 2), (0.9, 1.6), (0.6, 1.2)], Width)
            .Box((0, 1.62, 1.75), (Width, 0.22, 1.9));

    /// <summary>A funnel in bands, wide at the cloud, bending as it narrows to the ground.</summary>
    private static void Tornado(MeshBuilder mesh) =>
        mesh.Extrude([(-1.05, 1.95), (-1.6, 2.4), (1.6, 2.4), (1.15, 1.95)], Width)
            .Extrude([(-0.5, 1.4), (-0.95, 1.87), (1.05, 1.87), (0.75, 1.4)], Width)
            .Extrude([(-0.12, 0.85), (-0.42, 1.32), (0.7, 1.32), (0.55, 0.85)], Width)
            .Extrude([(0.1, 0.3), (-0.06, 0.77), (0.52, 0.77), (0.38, 0.3)], Width)
            .Extrude([(0.2, 0), (0.12, 0.22), (0.34, 0.22)], Width);

    /// <summary>
    /// Takes z before y, as the outlines do, and swaps them for the builder's x, y, z order. The
    /// pipe runs along x, so it is seen end on as a circle.
    /// </summary>
    private static MeshBuilder Ring(MeshBuilder mesh, double z, double y, double outer, double inner) =>
        mesh.Pipe((0, y, z), (Width, y, z), outer, inner, 20);
}
