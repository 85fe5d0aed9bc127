/*
 * Ties the weapon effects into the game in two stages. Install registers the templates for
 * impacts, blasts, hazards, thrown things and launchers. Add later stands a map's drums under one
 * ExplosionManager, and needs Install to have run because it loads the drums' explosion by path.
 * The drum meshes are modelled here in two levels of detail and shared between drums.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Maps;

namespace Flagstrife.Content.Weapons.Effects;

/// <summary>Installs impacts, explosions and thrown things, and stands a map's explosive drums on it.</summary>
public static class EffectContent
{
    private const float DrumRadius = 0.33f;
    private const float DrumHeight = 1f;

    /// <summary>
    /// Built on first use and then kept, so the drums on a map share one mesh.
    /// </summary>
    private static Mesh Drum => field ??= MeshBuilder.Make("Fuel drum", ModelDrum);

    /// <summary>The drum from afar, without its rims and cap: a tenth of its triangles.</summary>
    private static Mesh PlainDrum => field ??= MeshBuilder.Make("Plain fuel drum", ModelPlainDrum);

    public static void Install()
    {
        Resources.Register(nameof(BulletImpactItemHolder), ImpactEffects.Create);
        BlastEffects.Install();
        HazardTemplates.Install();
        HandWeaponWiring.Install();
        LauncherWiring.Install();
    }

    public static void Add(MatchParts parts) =>
        AddDrums(parts.Root.AddChild(nameof(ExplosionManager)), parts.Map.Explosives);

    /// <summary>
    /// The manager holds one explosion template for the whole set, along with the drums in the
    /// order of the given places. No places gives a manager with an empty list.
    /// </summary>
    public static void AddDrums(SceneObject holder, IEnumerable<MapPoint> places)
    {
        var manager = holder.Add<ExplosionManager>();
        manager.explosion = BlastEffects.Load(BlastEffects.Prop);
        manager.explosionItems = [.. places.Select(point => AddDrum(holder, point))];
    }

    private static ExplosionHealth AddDrum(SceneObject parent, MapPoint point)
    {
        var drum = parent.AddChild("Fuel drum", point.Position);
        drum.Transform.LocalAngles = new Vector3(0f, point.Yaw, 0f);
        // The drum's origin is at its foot, while a box is centred on its object, so the hull is
        // raised by half the height, 0.5 m, to stand on the ground. It is a child because it
        // carries its own layer and tag.
        var hull = drum.AddChild("Hull", Vector3.Up * (DrumHeight / 2f));
        (hull.Layer, hull.Tag) = (GameLayers.Vehicle, GameTags.Metal);

        var prop = drum.Add<ExplosionHealth>();
        prop.myRenderer = drum.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.BareMesh) = (Drum, PlainDrum));
        // Each side is 0.33 × 1.8 = 0.594 m, a little under the drum's 0.66 m width. The box's
        // corners reach 0.42 m from the axis, so the faces lie slightly inside the drum and the
        // corners slightly outside.
        prop.boxCollider = hull.Add<BoxCollider>(box =>
            box.Size = new Vector3(DrumRadius * 1.8f, DrumHeight, DrumRadius * 1.8f)
        );
        return prop;
    }

    private static void ModelPlainDrum(MeshBuilder mesh)
    {
        mesh.Color(Palette.Red, gloss: 0.4).Cylinder(0, (0, DrumHeight, 0), DrumRadius, sides: 8);
        // The band is 4 mm wider than the body. At the same radius the two surfaces would coincide
        // and flicker.
        mesh.Color(Palette.Yellow).Cylinder((0, 0.4, 0), (0, 0.6, 0), DrumRadius + 0.004, sides: 8);
    }

    /// <summary>
    /// Keep the body and band in step with ModelPlainDrum, or the drum will visibly change as the
    /// meshes swap. The cap sits off-centre on the lid, and the last of the four rims lies at its
    /// edge.
    /// </summary>
    private static void ModelDrum(MeshBuilder mesh)
    {
        mesh.Color(Palette.Red, gloss: 0.4).Cylinder(0, (0, DrumHeight, 0), DrumRadius, sides: 14);
        mesh.Color(Palette.Yellow).Cylinder((0, 0.4, 0), (0, 0.6, 0), DrumRadius + 0.004, sides: 14);
        mesh.Color(Palette.Gunmetal).Cylinder((0.17, DrumHeight, 0), (0.17, DrumHeight + 0.03, 0), 0.045);
        mesh.Color(Palette.Red.Shade(0.7));
        foreach (var height in (double[])[0.02, 0.35, 0.65, DrumHeight])
            mesh.Torus((0, height, 0), DrumRadius, 0.018);
    }
}
