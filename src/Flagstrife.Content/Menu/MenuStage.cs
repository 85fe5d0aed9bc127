/*
 * Builds the 3D set behind the lobby: camera, light, camp, valley, flag, characters and the spot
 * where an item is previewed. Three meshes are made lazily from the drawing methods below, either
 * early through Prepare or at the first Build, and later builds reuse them. Build places
 * everything under one stage object, so the drawing methods use coordinates in which the origin is
 * the character's foot. It also fills the camera and item loader entries of UiReferences, and
 * hands back only the characters' transform.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.People;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Menu;

/// <summary>The lobby's set: the player's character on a hilltop at golden hour, above a wooded valley.</summary>
internal static class MenuStage
{
    /// <summary>Where the character stands: a few steps before the lobby's camera, which looks along -z.</summary>
    private static readonly Vector3 Spot = new(0f, -1.02f, 15.7f);

    /// <summary>Where the store and the inventory turn an item: in the middle of the gap between their two panels.</summary>
    public static readonly Vector3 PreviewSpot = new(-0.6f, 0f, 0f);

    private static readonly Weather GoldenHour = new()
    {
        SunDirection = new Vector3(0.7f, 0.42f, 0.6f),
        SunColor = Color.Hex(0xFFDDB0),
        SunIntensity = 1.2f,
        SkyLight = Color.Hex(0x8C98C4),
        GroundLight = Color.Hex(0x8A7462),
        ZenithColor = Color.Hex(0x1F4C94),
        FogColor = Color.Hex(0xF6BE8E),
        FogDistance = 620f,
        CloudCover = 0.4f,
    };

    // Built once, on another core at launch; every return to the menu shows the same set.
    private static readonly Lazy<Mesh> CampMesh = new(() => MeshBuilder.Make("Camp", Camp));
    /// <summary>
    /// A Lazy made this way runs its function once even when two threads ask together: the second
    /// waits for the first. A menu that opens while Prepare is still at work therefore waits for
    /// the mesh and does not build another.
    /// </summary>
    private static readonly Lazy<Mesh> ValleyMesh = new(() => MeshBuilder.Make("Valley", Valley));
    private static readonly Lazy<Mesh> FlagMesh = new(() => MeshBuilder.Make("Flag", Flag));

    /// <summary>Builds the set's meshes ahead of the first menu. Any thread may call it.</summary>
    public static void Prepare() => _ = (CampMesh.Value, ValleyMesh.Value, FlagMesh.Value);

    /// <summary>Returns what the player turns by dragging.</summary>
    public static Transform Build()
    {
        var camera = new SceneObject("LobbyCamera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
        (camera.FieldOfView, camera.FarClip) = (34f, 1500f);
        camera.Transform.LocalAngles = new Vector3(0.5f, 180f, 0f);
        (UiReferences.MainCamera, UiReferences.UiCamera) = (camera.SceneObject, camera);
        UiReferences.SetPositionMainmenuBackground(true);

        var stage = new SceneObject("Stage");
        // The children below are placed relative to this point, so moving Spot carries the ground,
        // the valley, the flag and the item preview along with the character.
        stage.Transform.Position = Spot;
        stage.Add<Atmosphere>(sky => sky.Weather = GoldenHour);
        // The camp and the valley never move, so the menu's pipeline draws them once and keeps the picture; the flag
        // waves, and is drawn every frame.
        stage.AddChild("Camp").Add<MeshRenderer>(camp => (camp.Mesh, camp.IsStill) = (CampMesh.Value, true));
        stage
            .AddChild("Valley")
            .Add<MeshRenderer>(valley =>
                (valley.Mesh, valley.CastShadows, valley.ReceiveShadows, valley.IsStill) = (
                    ValleyMesh.Value,
                    false,
                    false,
                    true
                )
            );
        // Its shadow falls far behind, between the hub's panels: cast each frame, it would have the camp's ground drawn
        // again over much of the view.
        stage.AddChild("Flag").Add<MeshRenderer>(flag => (flag.Mesh, flag.CastShadows) = (FlagMesh.Value, false));

        var characters = stage.AddChild("Characters");
        MenuCharacters.AddPairs(characters);
        var preview = stage.AddChild("ItemPreview");
        preview.Transform.LocalPosition = PreviewSpot;
        var item = preview.AddChild("Item");
        // The item starts inactive, with a renderer that has no mesh yet. The loader sits on its
        // parent, which stays active, and holds that renderer.
        item.SetActive(false);
        UiReferences.UiItemsLoader = preview.Add<UiItemsLoader>(loader => loader.renderer = item.Add<MeshRenderer>());
        // Only the characters are returned, so a drag turns them while the camp, the flag and the
        // item preview stay where they are.
        return characters.Transform;
    }

    private static void Camp(MeshBuilder m)
    {
        // The top of this plate is at height 0, the level of the stage's origin, so the feet of a
        // character at the origin rest on it.
        m.Color(Palette.Gunmetal, gloss: 0.3).Cylinder((0, -0.14, 0), (0, 0, 0), 0.8, sides: 32, bevel: 0.025);
        m.Color(Theme.Accent, glow: 0.8).Torus((0, 0, 0), 0.72, 0.012, sides: 40);
        m.Color(Palette.Grass).Vary(0.05).Cylinder((0, -6, -2), (0, -0.12, -2), 15, 8, sides: 14);
        // The dirt ends at -0.11 and the grass at -0.12. The small step keeps the two flat tops
        // from lying in one plane, where they would flicker.
        m.Color(Palette.Dirt).Vary(0).Cylinder((0, -0.2, -0.3), (0, -0.11, -0.3), 1.9, sides: 11);
        // A crate of size 0.8 is 0.64 high with its lid, so from a foot at -0.12 its top is at
        // 0.52. That is the foot of the red crate, which stands on it; change one and the other
        // must follow.
        Crate(m, (1.75, -0.12, -2.4), 24, 0.8, Palette.Olive);
        Crate(m, (1.8, 0.52, -2.45), 5, 0.52, Palette.Red);
        Crate(m, (2.7, -0.12, -3.3), -12, 0.7, Palette.Olive);
        for (var bag = 0; bag < 9; bag++)
        {
            // Nine bags form a wall of three layers with 4, 3 and 2 bags. Bag 5, for example,
            // becomes layer 1, place 1.
            var (layer, place) =
                bag < 4 ? (0, bag)
                : bag < 7 ? (1, bag - 4)
                : (2, bag - 7);
            // A layer is shifted by 0.26, half the step between bags, so that its bags lie over
            // the joints below. Bag 5 gets 0.52 + 0.26 = 0.78 and so lies at x = -2.08. The steps
            // of 0.52 and 0.19 are a little less than a bag's 0.54 and 0.2, which leaves no gaps.
            var along = place * 0.52 + layer * 0.26;
            m.Color(Palette.Khaki.Shade(0.9 + bag % 3 * 0.07))
                .Box(
                    (-1.3 - along, -0.02 + layer * 0.19, -3.2 + along * 0.3),
                    (0.54, 0.2, 0.34),
                    0.07,
                    angles: (0, 16, 0)
                );
        }
        m.Color(Palette.Steel).Cylinder((-1.6, -0.12, -5.5), (-1.6, 3.3, -5.5), 0.03);

        // The fixed seed gives the same grass on every run. Tufts draw further numbers after their
        // place, so a change to what is skipped below also moves whatever comes later.
        var random = new Random(7);
        for (var index = 0; index < 420; index++)
        {
            var (x, z) = (random.NextDouble() * 12 - 6, random.NextDouble() * 9.5 - 8);
            // Nothing grows within about 1.84 of the origin (the square root of 3.4), which keeps
            // the plate and the character's feet clear.
            if (x * x + z * z < 3.4)
                continue;
            // One place in thirty gets a rock in place of grass, at most 14 of the 420, and fewer
            // when such a place falls in the clear circle.
            if (index % 30 == 0)
            {
                m.Color(Palette.Rock).Blob((x, -0.1, z), (0.28, 0.17, 0.22), 0);
                continue;
            }
            m.Gradient(Palette.GrassDark, Palette.GrassDry);
            for (var blade = -1; blade <= 1; blade++)
                m.Cone((x + blade * 0.03, -0.13, z), (x + blade * 0.08, random.NextDouble() * 0.14, z), 0.018, 3);
        }
        Pine(m, (5.4, -0.2, -7.5), 5.5);
        Pine(m, (-6.4, -0.4, -8), 4.6);
    }

    /// <summary>
    /// The edge at u = 0 lies at x = -1.63, on the surface of the pole that Camp draws at -1.6 with
    /// a radius of 0.03, and the ripple is zero there. Towards u = 1 the cloth reaches x = -2.98
    /// and hangs 0.14 lower. Pole and flag are separate meshes, so they have to be moved together.
    /// </summary>
    private static void Flag(MeshBuilder m) =>
        m.Color(Theme.Accent)
            .Sway(0.35)
            .Smooth()
            .Grid(
                10,
                3,
                (u, v) =>
                    new Vector3(
                        -1.63f - u * 1.35f,
                        2.45f + v * 0.8f - u * u * 0.14f,
                        -5.5f + MathF.Sin(u * 8f) * 0.13f
                    ),
                bothSides: true
            );

    private static void Valley(MeshBuilder m)
    {
        const double Floor = -14;
        var random = new Random(3);
        m.Color(Palette.Water, gloss: 0.5).Block((-700, Floor - 1, -900), (700, Floor, 0));
        for (var peak = 0; peak < 26; peak++)
        {
            var (x, z, height) = (peak * 34 - 430 + random.Next(20), -430 - random.Next(200), 38 + random.Next(52));
            m.Color(Palette.Slate).Vary(0.1).Cone((x, Floor, z), (x, Floor + height, z), height * 1.25, 6);
            // Only peaks higher than 62 get snow. At 72% of its height the rock's radius is 0.28 *
            // 1.25 = 0.35 of the height, and the cap's is 0.36, so the snow lies just outside the
            // rock and is not hidden in it.
            if (height > 62)
                m.Color(Palette.Snow)
                    .Cone((x, Floor + height * 0.72, z), (x, Floor + height + 0.6, z), height * 0.36, 6);
        }
        for (var hill = 0; hill < 16; hill++)
        {
            // Even hills go to the left (-1) and odd ones to the right (1), while the depth grows
            // from 90 to 315. The least distance from the middle grows with it, from 32 for the
            // first hill to 77 for the last.
            var (side, depth) = (hill % 2 * 2 - 1, 90 + hill * 15);
            var (x, radius, height) = (
                side * (depth * 0.2 + 14 + random.Next(45)),
                26.0 + random.Next(18),
                7.0 + random.Next(7)
            );
            m.Color(Palette.Grass.Mix(Palette.GrassDark, random.NextDouble()))
                .Vary(0.06)
                .Dome((x, Floor, -depth), (radius, height, radius), 9);
            for (var tree = 0; tree < 22; tree++)
            {
                // The square root spreads the trees evenly over the hill's disc; without it they
                // would crowd at the middle. The factor 0.8 keeps them off the steep rim.
                var (reach, angle) = (Math.Sqrt(random.NextDouble()) * 0.8, random.NextDouble() * Math.Tau);
                // The height of the dome's surface at that reach, less 1.2 so that the trunk
                // starts in the ground. With a height of 10 and a reach of 0.6 the surface is 8
                // above the floor, and the foot is at -14 + 8 - 1.2 = -7.2.
                var ground = Floor + height * Math.Sqrt(1 - reach * reach) - 1.2;
                Pine(
                    m,
                    (x + Math.Cos(angle) * reach * radius, ground, Math.Sin(angle) * reach * radius - depth),
                    5 + random.Next(4)
                );
            }
        }
    }

    private static void Pine(MeshBuilder m, Xyz foot, double height)
    {
        // The tree is drawn about one unit high and scaled by its height: the top tier ends at 0.5
        // + 3 * 0.17 = 1.01. The placement lasts until the method returns, so the next shape is
        // not drawn in the tree's space.
        using var place = m.At(foot, scale: height);
        m.Color(Palette.Bark).Cylinder((0, 0, 0), (0, 0.3, 0), 0.03, sides: 5).Color(Palette.Pine).Vary(0.1);
        for (var tier = 0; tier < 4; tier++)
            m.Cone((0, 0.16 + tier * 0.17, 0), (0, 0.5 + tier * 0.17, 0), 0.25 - tier * 0.045, 7);
    }

    private static void Crate(MeshBuilder m, Xyz foot, double yaw, double size, Color color)
    {
        using var place = m.At(foot, (0, yaw, 0), size);
        m.Color(color)
            .Box((0, 0.33, 0), (1.3, 0.66, 0.85), 0.03)
            .Color(color.Shade(0.8))
            .Box((0, 0.72, 0), (1.36, 0.16, 0.91), 0.03);
        // The straps are 0.82 high and 0.93 deep, slightly more than body and lid together, so
        // they stand out on all those faces.
        m.Color(Palette.Polymer).Mirror(() => m.Box((0.42, 0.4, 0), (0.09, 0.82, 0.93)));
        m.Color(Palette.Yellow).Box((0, 0.38, 0.425), (0.36, 0.12, 0.02));
    }
}
