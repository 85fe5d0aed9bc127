/*
 * Draws picture sheets of the weapon catalogue, up to 25 cells to a page. Play picks the items of
 * each sheet and passes a function that turns one item into a texture: Load fetches a sprite,
 * while FirstPerson and Held pose a model before a camera with its own render target. Sheets
 * splits the items into pages, draws the textures inside the stage of the page and hands them to
 * LayOut, which puts them on quads before one orthographic camera. Views and quads stand in the
 * same stage, so layers and distance keep them out of each other's pictures.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People.Animation;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Looks;

/// <summary>Contact sheets of every weapon: its icons, its first-person view and clips, and its place in a fist.</summary>
public sealed class ArsenalScenario : Scenario
{
    private const int Across = 5;
    private const int Down = 5;
    private const int CellWidth = 384;
    private const int CellHeight = 216;
    private const float StageSpacing = 30f;

    private int _views;

    private static IEnumerable<WeaponUpgradeData> Weapons => WeaponUpgradeDataHolder.Instance.Weapons;
    private static IEnumerable<WeaponUpgradeData> Guns =>
        Weapons.Where(weapon => weapon.weaponType == WeaponType.Range);

    protected override void Play()
    {
        Stage(() => { });
        // Gives 1920 by 1080 pixels, so a cell covers 384 by 216, the size of the render targets
        // made in NewView.
        ResizeWindow(Across * CellWidth, Down * CellHeight);

        Sheets("icons", Weapons, weapon => Load(Constants.WeaponIcon + weapon.weaponId + ".0"));
        string[] extras =
        [
            .. Enumerable.Range(0, 5).Select(skin => $"{Constants.WeaponIcon}69.{skin + 1}"),
            .. "69 3 8 23 51 41 84 501 502 503 504 505 508 509 510 headshot-log"
                .Split()
                .Select(key => Constants.MaskWeapon + key),
        ];
        Sheets("masks", extras, Load);
        Sheets(
            "scopes",
            [2, 4, 6, 8],
            power => WeaponUpgradeDataHolder.Instance.GetAimSpriteOfScopeCapacity(power)!.Texture
        );

        // A share of 1 samples the end of the clip. A weapon for which the clip does not play is
        // still drawn, in the pose it was built with.
        Sheets("hip", Weapons, weapon => FirstPerson(weapon, aiming: false, "ready", 1f));
        Sheets("aim", Guns.Where(gun => !gun.useScopeImage), gun => FirstPerson(gun, aiming: true, "aim", 1f));
        (int Id, string Clip)[] actions =
        [
            (69, "reload"),
            (0, "reload"),
            (64, "fire"),
            (90, "ejectshell"),
            (15, "reload"),
            (22, "reload"),
            (8, "guard"),
            (20, "swing"),
            (32, "stabA"),
            (51, "punchRight"),
        ];
        // The shares run from 0.15 to 0.75 in Across steps, so each action fills exactly one row;
        // ten actions make 50 cells, or two pages.
        var moments = actions.SelectMany(action =>
            Enumerable.Range(1, Across).Select(step => (action.Id, action.Clip, Share: step * 0.15f))
        );
        Sheets(
            "clips",
            moments,
            moment =>
                FirstPerson(Weapons.First(weapon => weapon.weaponId == moment.Id), false, moment.Clip, moment.Share)
        );
        Sheets("held", Weapons.Where(weapon => weapon.ammoCategory != AmmoCategory.None), Held);
    }

    /// <summary>
    /// Pages are numbered from 1 in the step and picture names: 26 items give name-1 with 25 cells
    /// and name-2 with one. An empty sequence gives no page.
    /// </summary>
    private void Sheets<T>(string name, IEnumerable<T> items, Func<T, Texture> draw)
    {
        foreach (var (page, cells) in items.Chunk(Across * Down).Index())
        {
            Step($"Sheet {name} {page + 1}");
            // The spread calls draw for the whole page within the stage callback, so the models
            // and cameras behind the textures are made in the stage that shows them.
            Stage(() => LayOut([.. cells.Select(draw)]));
            Picture($"{name}-{page + 1}");
        }
    }

    private static void LayOut(Texture[] pictures)
    {
        var camera = new SceneObject("Camera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
        (camera.Orthographic, camera.OrthographicSize, camera.Depth) = (true, Down / 2f, 1f);
        (camera.Clear, camera.BackgroundColor, camera.CullingMask) = (
            CameraClear.Color,
            Palette.Slate,
            1 << GameLayers.MiniMap
        );
        const float Aspect = (float)CellWidth / CellHeight;
        // Centres the camera on the grid: columns start at x = 0 and rows go down from y = 0, so
        // five of each put the middle at about (3.56, -2).
        camera.Transform.Position = new Vector3(Aspect * (Across - 1) / 2f, (1 - Down) / 2f, -5f);
        foreach (var (index, picture) in pictures.Index())
        {
            // Half the quad's size, fitted into a cell one unit high and Aspect wide without
            // distortion, with a 1% gap. A 512 by 512 icon divides by 512 and gets (0.495, 0.495);
            // a 1024 by 256 one divides by 576 and gets (0.88, 0.22).
            var half =
                new Vector2(picture.Width, picture.Height) * 0.495f / MathF.Max(picture.Height, picture.Width / Aspect);
            // The sheet's camera sees only this layer and the cameras of NewView see all but this
            // one, so no view films the quads.
            var cell = new SceneObject("Cell") { Layer = GameLayers.MiniMap }.Add<MeshRenderer>();
            // Fills rows from left to right, then downwards: index 7 lands in column 2 of row 1.
            cell.Transform.Position = new Vector3(index % Across * Aspect, -(index / Across), 0f);
            // Render targets are drawn opaque so that their alpha cannot let the slate show
            // through; sprites keep their transparency.
            cell.Material = Material.Unlit(
                Color.White,
                picture is RenderTarget ? Blending.Opaque : Blending.Alpha,
                picture
            );
            cell.Mesh = new Mesh
            {
                Positions =
                [
                    new(-half.X, -half.Y, 0f),
                    new(-half.X, half.Y, 0f),
                    new(half, 0f),
                    new(half.X, -half.Y, 0f),
                ],
                Uvs = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
                Indices = [0, 1, 2, 0, 2, 3],
            };
        }
    }

    private static Texture Load(string path) => Resources.Load<Sprite>(path)!.Texture;

    private Texture FirstPerson(WeaponUpgradeData weapon, bool aiming, string clip, float share)
    {
        var tuning = PlayerCommonDataHolder.Instance.playerCommonData;
        var camera = NewView(aiming ? tuning.weaponAimFov : tuning.weaponNormalFov);
        var model = Spawn(FirstPersonModel.Build, weapon, camera.Transform);
        model.Transform.LocalPosition = aiming ? weapon.aimPosition : weapon.normalPosition;
        if (clip == "fire")
            model.gunReferences[GunData.MuzzlePart]!.SceneObject.SetActive(true);
        var clips = model.Require<ClipPlayer>();
        // The clip is set to a moment, sampled once and stopped, which leaves the model in that
        // pose for the picture.
        if (clips.Play(clip))
        {
            clips[clip]!.Time = clips[clip]!.Length * share;
            clips.Sample();
            clips.Stop();
        }
        return camera.Target!;
    }

    private Texture Held(WeaponUpgradeData weapon)
    {
        var camera = NewView(30f);
        // Built with no weapon pose, so the mannequin brings no gun mesh of its own and the
        // spawned model is alone in the hand.
        var rig = new Mannequin().Build(WeaponPoses.None);
        rig.Model.Transform.SetPose(
            camera.Transform.Position + new Vector3(-0.15f, -1.3f, 2f),
            Quaternion.Euler(0f, 110f, 0f)
        );
        Spawn(BodyModels.InHand, weapon, rig.RightHolder);
        var animator = rig.Model.Add<Animator>(added => added.Controller = BodyController.Shared);
        animator.SetInt(BodyParameters.WeaponId, WeaponPoses.Of(weapon.commonDataType));
        // Plays one second in fixed steps, so the body has moved into the weapon's pose by the
        // time it is drawn.
        for (var tick = 0; tick < 60; tick++)
            animator.Advance(1f / 60f);
        return camera.Target!;
    }

    /// <summary>A camera on a stage of its own, far from the others.</summary>
    private SceneCamera NewView(float fieldOfView)
    {
        var stage = new SceneObject("View");
        // Slots lie 30 to 750 units along x, beyond the 5-unit far clip of their neighbours and
        // clear of the sheet near the origin. The counter runs on between pages, yet a page takes
        // at most 25 numbers in a row, so no two of its views share a slot.
        stage.Transform.Position = Vector3.Right * StageSpacing * (_views++ % (Across * Down) + 1);
        var camera = stage.Add<SceneCamera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (fieldOfView, 0.02f, 5f);
        (camera.Clear, camera.BackgroundColor, camera.CullingMask) = (
            CameraClear.Color,
            Palette.Glass,
            ~(1 << GameLayers.MiniMap)
        );
        camera.Target = new RenderTarget(CellWidth, CellHeight);
        return camera;
    }

    private static GunData Spawn(
        Action<SceneObject, WeaponUpgradeData> build,
        WeaponUpgradeData weapon,
        Transform parent
    )
    {
        var model = new Template(weapon.name, root => build(root, weapon)).Spawn(parent).Require<GunData>();
        // A model without renderers is left as it was built.
        model.myRenderer.FirstOrDefault()?.Material = Material.Lit(WeaponModels.Of(weapon.weaponId).Sketch.Livery);
        return model;
    }
}
