/*
 * Photographs a row of seven dressed bodies for each sex, then runs the clip sheets. LineUp spawns
 * the row and fills the shared list and camera, which the other methods work on, so it has to run
 * first. Play waits for the merged meshes, then takes pictures at each level of detail, of the
 * faces and with gear, with Show, Frame and Equip changing the scene between them. Pictures turns
 * the bodies rather than the camera.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Playtests.Scenarios.Looks;

/// <summary>
/// Both bodies in several outfits, bare of gear and in every level of it, from the front and from behind; then the
/// contact sheets of every clip.
/// </summary>
public sealed class WardrobeScenario : ClipSheetScenario
{
    private const float Spacing = 0.85f;

    /// <summary>
    /// Cloth ids, one outfit to a body. The position in the list also sets the place in the row and
    /// the gear level, and LineUp centres the row for exactly seven.
    /// </summary>
    private static readonly int[][] MaleOutfits =
    [
        [],
        [68, 416, 66, 111],
        [332, 61, 65, 113, 64],
        [352, 418, 67, 63],
        [60, 62, 66, 157],
        [288],
        [350, 416, 112, 422],
    ];
    private static readonly int[][] FemaleOutfits =
    [
        [],
        [331, 388, 77, 78],
        [333, 419, 76, 70, 73],
        [351, 388, 71, 80],
        [386, 426, 77, 79],
        [329],
        [334, 72, 74],
    ];

    private readonly List<PlayerBodyReference> _row = [];
    private SceneCamera _camera;

    protected override void Play()
    {
        Stage(() => { });
        ResizeWindow(1920, 800);
        foreach (var isMale in new[] { true, false })
        {
            var name = isMale ? "male" : "female";
            Step($"Dress the {name} body");
            Stage(() => LineUp(isMale));
            // The meshes may not be there as soon as the bodies are spawned, so the pictures wait
            // for all of them.
            Until(() => _row.TrueForAll(body => body.characterBuilder.skinnedMeshRenderer.Mesh is not null));
            Pictures(name, sides: true);

            Step("Look at the bodies that are drawn between fighting range and afar");
            // Waits until each middle renderer has a mesh other than the near one, or the pictures
            // could show the same body twice.
            Until(() =>
                _row.TrueForAll(body =>
                    body.characterBuilder.middleSkinnedMeshRenderer!.Mesh
                    != body.characterBuilder.skinnedMeshRenderer.Mesh
                )
            );
            Show(Level.Middle);
            Pictures($"{name}-middle", sides: true);

            Step("Look at the bodies that are drawn from afar");
            Show(Level.Distant);
            Pictures($"{name}-distant", sides: true);
            // Gives the choice back to the distance before the faces and gear are pictured.
            Show(Level.Near);

            Step("Look at the faces");
            // Halfway between the first two bodies, at x = -2.55 and -1.7. At 1920 by 800 the view
            // is 1.44 wide, so only these two faces fit. They look at the camera because Pictures
            // ends with the front.
            Frame(new Vector3(-2.5f * Spacing, 1.52f, 0f), 0.3f);
            Picture($"{name}-faces");
            FrameRow();

            Step("Put on the gear");
            foreach (var (level, body) in _row.Index())
                Equip(body, level);
            Seconds(0.5f);
            Pictures($"{name}-gear");
        }
        ClipSheets();
    }

    private void Frame(Vector3 centre, float halfHeight)
    {
        (_camera.Orthographic, _camera.OrthographicSize) = (true, halfHeight);
        _camera.Transform.Position = centre - Vector3.Forward * 6f;
    }

    private void FrameRow() => Frame(new Vector3(0f, 0.92f, 0f), 1.26f);

    private static void Equip(PlayerBodyReference body, int level)
    {
        // Helmets stay at their top level once the levels run out, while bags start again from the
        // first.
        var (helmet, bag) = (Math.Min(level, Gear.HelmetLevels - 1), level % Gear.BagLevels);
        // One piece of clothing that forbids a helmet is enough to leave it off.
        if (body.playerEnableClothIds.TrueForAll(ClothsDataHolder.Instance.CanAllowHelmet))
            Wear(GearLoaders.HelmetMesh(helmet), body.isMale ? "M" : "F");
        Wear(GearLoaders.ArmourMesh(level), ".0");
        // The quotient is 0 on the first round of bags, which gives skin .0; on the second round
        // the skin is level - 4, so level 6 would give .2.
        Wear(GearLoaders.BagMesh(bag), $".{level / Gear.BagLevels * (level - 4)}");

        void Wear(string mesh, string skin)
        {
            // First throws if the body has no loader for the mesh, so each level asked for needs
            // one.
            var loader = body.GetAllInChildren<PlayerItemLoader>(true).First(loader => loader.meshName == mesh);
            // The material prefix is set before the item is enabled.
            loader.materialPrefix = mesh + skin;
            loader.EnablePlayerItem(true);
        }
    }

    private void LineUp(bool isMale)
    {
        _camera = new SceneObject("Camera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
        (_camera.Clear, _camera.BackgroundColor, _camera.Atmospheric) = (CameraClear.Color, Palette.Slate, false);
        FrameRow();
        // Drops the bodies of the previous stage, which the waits in Play would otherwise still
        // check.
        _row.Clear();
        var model = new Template(
            "Model",
            root =>
            {
                var rig = new HumanRig(root);
                var body = MenuCharacters.Build(rig, isMale);
                rig.AddDistantBody(body.characterBuilder, isMale);
                _ = new GearLoaders(rig, isMale);
            }
        );
        foreach (var (index, outfit) in (isMale ? MaleOutfits : FemaleOutfits).Index())
        {
            // Index 3 stands at x = 0, and the row reaches from -2.55 to 2.55.
            var body = model
                .Spawn(new Vector3((index - 3) * Spacing, 0f, 0f), Quaternion.Identity)
                .Require<PlayerBodyReference>();
            body.animator.SetInt("wId", WeaponPoses.None);
            body.SetPremiumPlayerCloth([.. outfit]);
            _row.Add(body);
        }
    }

    private enum Level
    {
        /// <summary>Whichever the distance chooses.</summary>
        Near,
        Middle,
        Distant,
    }

    /// <summary>Shows the coarser bodies in place of the merged ones, close up.</summary>
    private void Show(Level level) =>
        _row.ForEach(body =>
        {
            var builder = body.characterBuilder;
            // With the group on, all three renderers are enabled and it picks among them; with it
            // off, only the requested one stays enabled.
            builder.lodGroup!.Enabled = level == Level.Near;
            builder.skinnedMeshRenderer.Enabled = level == Level.Near;
            builder.middleSkinnedMeshRenderer!.Enabled = level is Level.Near or Level.Middle;
            builder.lodSkinnedMeshRenderer!.Enabled = level is Level.Near or Level.Distant;
        });

    /// <summary>Pictures of the row from each side, ending with the bodies turned to face the camera.</summary>
    private void Pictures(string name, bool sides = false)
    {
        (string Side, float Yaw)[] views = [("back", -20f), ("front", 165f)];
        foreach (var (side, yaw) in sides ? [("left", 80f), ("right", -100f), .. views] : views)
        {
            _row.ForEach(body => body.Transform.LocalAngles = new Vector3(0f, yaw, 0f));
            // Lets the turned bodies be drawn before the picture is taken.
            Frames(2);
            Picture($"{name}-{side}");
        }
    }
}
