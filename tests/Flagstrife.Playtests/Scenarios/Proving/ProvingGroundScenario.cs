/*
 * Takes pictures of the proving island at three qualities and from several viewpoints, then hands
 * over to the base scenario, which operates the widgets. Build makes the island, the walker and a
 * camera that hangs on the walker, and fills the fields that Play reads. After the walk the camera
 * is detached and placed by Look. The gun, map and canvas from AddGunAndMap exist for one picture
 * and are destroyed before the views from the air.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Playtests.Scenarios.Interface;

namespace Flagstrife.Playtests.Scenarios.Proving;

/// <summary>Walks a figure across a small island, looks at it from the ground and the air, then operates each widget.</summary>
public sealed class ProvingGroundScenario : ControlsScenario
{
    /// <summary>
    /// The main camera leaves this layer out and the weapon camera draws nothing else, so the gun
    /// appears once.
    /// </summary>
    private const int WeaponLayer = 30;

    private ProvingIsland _island;
    private Transform _walker;
    private SceneCamera _camera;

    protected override void Play()
    {
        Stage(Build);

        Step("Walk past the fire and the house");
        RenderQuality.Current = RenderQuality.Low;
        var start = _walker.Position;
        HoldFor(3.05f, Key.W);
        // More than 8 units in 3.05 seconds needs an average speed above 2.6 units a second.
        Expect(Vector3.Distance(start, _walker.Position) > 8f);
        Expect(
            _island.Fire.ParticleCount > 0 && _island.Fire.IsVisible && _island.Fire.Require<AudioSource>().IsPlaying
        );
        Picture("low");
        RenderQuality.Current = RenderQuality.Medium;
        Picture("medium");
        // High is set last and stays for the views that follow.
        RenderQuality.Current = RenderQuality.High;
        Picture("high");

        Step("Look along the shore over a gun, with a map and an icon on the canvas");
        // Off the walker, the camera keeps the world pose that Look gives it.
        _camera.Transform.SetParent(null);
        Look(ProvingIsland.Yard + new Vector3(14f, 1.5f, -17f), new Vector3(4f, -105f, 0f));
        var extras = AddGunAndMap();
        Picture("shore");
        // DestroyNow, so that no extra camera or canvas is left in the next picture. The gun goes
        // with its camera, the two images with the canvas.
        Array.ForEach(extras, extra => extra.DestroyNow());

        Step("Look down from the air");
        Look(new Vector3(-250f, 130f, -480f), new Vector3(14f, 30f, 0f));
        Picture("glide");
        Look(new Vector3(200f, 1300f, -1100f), new Vector3(42f, -10f, 0f));
        Picture("aircraft");

        base.Play();
    }

    private void Build()
    {
        _island = new SceneObject("Island").Add<ProvingIsland>();
        _walker = new SceneObject("Walker").Add<ProvingWalker>().Transform;
        (_walker.Position, _walker.Angles) = (
            ProvingIsland.Yard + new Vector3(-5f, 0f, -12f),
            new Vector3(0f, 20f, 0f)
        );
        // As a child it trails the walker, 3.4 behind and 1.9 up.
        _camera = new SceneObject("Camera", _walker) { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
        _camera.CullingMask = ~(1 << WeaponLayer);
        (_camera.Transform.LocalPosition, _camera.Transform.LocalAngles) = (
            new Vector3(0.9f, 1.9f, -3.4f),
            new Vector3(5f, -4f, 0f)
        );
        _camera.SceneObject.Add<AudioListener>();
    }

    private void Look(Vector3 from, Vector3 angles) =>
        (_camera.Transform.Position, _camera.Transform.Angles) = (from, angles);

    private SceneObject[] AddGunAndMap()
    {
        var weaponView = new SceneObject("Weapon camera", _camera.Transform);
        // Drawn after the main camera and clearing only depth, the gun lies over the scenery and
        // is not cut by it. The near plane is 0.02 because the gun is just 0.3 away.
        weaponView.Add<SceneCamera>(camera =>
            (camera.Depth, camera.Clear, camera.CullingMask, camera.NearClip) = (
                1f,
                CameraClear.Depth,
                1 << WeaponLayer,
                0.02f
            )
        );
        var gun = new SceneObject("Gun", weaponView.Transform) { Layer = WeaponLayer };
        gun.Transform.LocalPosition = new Vector3(0.13f, -0.12f, 0.3f);
        // The chained assignment also keeps the mesh, from which the icon is drawn below.
        var rifle = gun.Add<MeshRenderer>().Mesh = ProvingModels.Rifle();

        var map = new RenderTarget(256, 256);
        var mapView = new SceneObject("Map camera");
        (mapView.Transform.Position, mapView.Transform.Angles) = (
            ProvingIsland.Yard.WithY(300f),
            new Vector3(90f, 0f, 0f)
        );
        // Looks straight down; being orthographic, its scale depends on the size of 60 and not on
        // the height of 300, which only has to clear the hills.
        mapView.Add<SceneCamera>(camera =>
            (camera.Target, camera.Orthographic, camera.OrthographicSize) = (map, true, 60f)
        );

        var canvas = UiKit.Canvas("Hud").Mount().SceneObject;
        Show(map, new Vector2(-480f, 220f));
        Show(MeshIcon.Draw(rifle, 256, 96, IconStyle.Side), new Vector2(-480f, -260f));
        return [weaponView, mapView, canvas];

        void Show(Texture texture, Vector2 at)
        {
            // The image is as large as its texture, one canvas unit to a texel, so it is not
            // stretched.
            var image = SceneObject
                .Create<RectTransform>("Picture", canvas.Transform)
                .Add<RawImage>(raw => raw.Texture = texture);
            (image.RectTransform.AnchoredPosition, image.RectTransform.SizeDelta) = (
                at,
                new Vector2(texture.Width, texture.Height)
            );
        }
    }
}
