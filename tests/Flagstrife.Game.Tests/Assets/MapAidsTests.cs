/*
 * Exercises small map components one at a time: material animation, debug toggles, asset release,
 * visibility switching and the aids that edit a scene. Each test builds a tiny scene, lets the
 * components run by stepping the engine or activating their object, and reads the changed state.
 * Some of that state is global, such as the skinned mesh flag, the shader keywords and the asset
 * catalogue, so it is not confined to the objects a test creates.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Looks;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Game.Match;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Assets;

/// <summary>The small components of a map: material animations, debug switches, and the aids of those who make maps.</summary>
public sealed class MapAidsTests : EngineTest
{
    [Fact]
    public void ScrollingAndFadingMaterialsMoveWithTime()
    {
        var water = new SceneObject("Water").Add<MeshRenderer>();
        water.SceneObject.Add<AnimatedUVs>(uvs => uvs.speedx = 0.25f);
        var graffiti = new SceneObject("Graffiti").Add<MeshRenderer>();
        graffiti.SceneObject.Add<GraphityAnimation>(fade => fade.Speed = 2f);

        StepSeconds(0.25f);
        // Read before the second step because the fade is still under way: falling from 1 at speed
        // 2, it is near 1 - 2 * 0.25 = 0.5 after a quarter second.
        var half = graffiti.OwnMaterial.GetFloat(MaterialValues.Dissolve);
        StepSeconds(1f);

        var offset = water.OwnMaterial.GetTextureOffset();
        // The offset grows as speed times the total 1.25 seconds, compared to one decimal. Only
        // speedx is set here, so the 0.5 expected for Y comes from the component itself.
        Assert.Equal(0.25f * 1.25f, offset.X, 1);
        Assert.Equal(0.5f * 1.25f, offset.Y, 1);
        Assert.InRange(half, 0.4f, 0.6f);
        // At this speed the fade would have passed zero long before 1.25 seconds, so an exact 0
        // shows that it stops there instead of going negative.
        Assert.Equal(0f, graffiti.OwnMaterial.GetFloat(MaterialValues.Dissolve));
        // Switching the object off and on starts the fade over, so one step later the value is
        // again close to 1.
        graffiti.SceneObject.SetActive(false);
        graffiti.SceneObject.SetActive(true);
        Step();
        Assert.True(graffiti.OwnMaterial.GetFloat(MaterialValues.Dissolve) > 0.9f);
    }

    [Fact]
    public void DebugSwitchesHideAndShowTheirGroups()
    {
        var house = new SceneObject("House").Add<MeshRenderer>();
        var (pine, oak, tuft) = (new SceneObject("Pine"), new SceneObject("Oak"), new SceneObject("Tuft"));
        var panel = new SceneObject("Debug").Add<MapItemsEnableDisable>(switches =>
            (switches.mapObjects, switches.tree0, switches.tree1, switches.grass) = ([house], [pine], [oak], [tuft])
        );
        // Set to false beforehand so that the next assertion proves the panel turns it on during
        // its first step.
        GameManager.enableAllSkinnedMeshes = false;
        Step();
        Assert.True(GameManager.enableAllSkinnedMeshes);

        panel.ToggleMapObjects();
        panel.ToggleTree1Objects();
        panel.ToggleGrassObjects();
        panel.ToggleSkinnedMeshObjects();
        // Oak, tuft, house and the flag were toggled once and are off, while pine was left alone
        // and stays on. The house is hidden through its renderer's Enabled, the trees and grass
        // through their objects' active state.
        Assert.Equal(
            (false, true, false, false, false),
            (house.Enabled, pine.ActiveSelf, oak.ActiveSelf, tuft.ActiveSelf, GameManager.enableAllSkinnedMeshes)
        );
        panel.ToggleMapObjects();
        panel.ToggleTree0Objects();
        // A second toggle brings the house back, and the first toggle of the other tree group
        // hides pine.
        Assert.Equal((true, false), (house.Enabled, pine.ActiveSelf));
    }

    [Fact]
    public void UnloaderLetsGoOfWhatItsRenderersUse()
    {
        var location = AssetCatalogue.Register("Test", "Brick", () => new Material("Brick"));
        var handle = AssetCatalogue.LoadAsync<Material>(location);
        // The load is asynchronous, so time must pass before the handle's Result can be given to
        // the renderer.
        StepSeconds(0.1f);
        var root = new SceneObject("Shed");
        var walls = new SceneObject("Walls", root.Transform).Add<MeshRenderer>();
        (walls.Material, walls.Mesh) = (handle.Result!, new Mesh("Walls"));
        var unloader = root.Add<AssetUnloader>();
        Step();
        // The one hold comes from the load; giving the material to a renderer adds none.
        Assert.Equal(1, location.HoldCount);

        // Called twice on purpose: the single hold must be released once, and the repeated call
        // must leave the count at 0.
        unloader.UnloadAllRelatedAssets();
        unloader.UnloadAllRelatedAssets();

        Assert.Equal(0, location.HoldCount);
    }

    [Fact]
    public void SeenMeshesSwitchTheirDependentsOnAndOff()
    {
        var camera = new SceneObject("Camera").Add<SceneCamera>(camera => camera.FieldOfView = 60f);
        var sign = new SceneObject("Sign").Add<MeshRenderer>(renderer =>
            renderer.Mesh = new Mesh("Sign")
            {
                Positions = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0)],
                Indices = [0, 1, 2],
            }
        );
        // The triangle faces the camera from z = 10, so yaw 0 sees it and yaw 180 does not.
        sign.Transform.Position = new Vector3(0f, 0f, 10f);
        var spinner = new SceneObject("Spinner").Add<MeshVisibilityDependent>();
        sign.SceneObject.Add<CheckMeshVisibility>(check => check.scripts = [spinner]);

        var seen = new List<bool>();
        foreach (var yaw in (float[])[0f, 180f, 0f])
        {
            camera.Transform.Angles = new Vector3(0f, yaw, 0f);
            StepSeconds(0.1f);
            // A true entry needs both the visibility flag and the enabled state, so the first and
            // last looks prove that both are on. A false entry shows only that at least one of
            // them is off.
            seen.Add(spinner.isMeshVisible && spinner.Enabled);
        }

        Assert.Equal([true, false, true], seen);
    }

    [Fact]
    public void EditorAidsSetKeywordsAndDetailAndCopyColliders()
    {
        new SceneObject("Keywords").Add<SetInEditor>(aid => (aid.Shadow, aid.NormalMap) = (true, true));
        // Only the two keywords whose switches were set may be on; the specular one, left
        // untouched, must stay off.
        Assert.Equal(
            (true, false, true),
            (
                RenderWorld.Globals.HasKeyword("GLOBAL_SHADOW"),
                RenderWorld.Globals.HasKeyword("GLOBAL_SPECULAR"),
                RenderWorld.Globals.HasKeyword("GLOBAL_NORMAL")
            )
        );

        var tree = new SceneObject("Tree");
        var far = new SceneObject("Far", tree.Transform).Add<MeshRenderer>();
        var group = tree.Add<DetailGroup>(added =>
            added.Levels = [new() { ScreenShare = 0.3f, Renderers = [] }, new() { Renderers = [far] }]
        );
        var near = tree.Add<MeshRenderer>();
        // LodEditor is added while the tree is off, so its work runs on activation, with the group
        // and both renderers already in place.
        tree.SetActive(false);
        tree.Add<LodEditor>();
        tree.SetActive(true);
        // The empty first level receives the renderer on the tree itself. Its screen share and the
        // second level's far renderer must survive the change.
        Assert.Equal([near], group.Levels[0].Renderers);
        Assert.Equal((0.3f, far), (group.Levels[0].ScreenShare, group.Levels[1].Renderers[0]));

        var forest = new SceneObject("Forest");
        var trunk = new SceneObject("Trunk", forest.Transform).Add<CapsuleCollider>(capsule =>
            (capsule.Radius, capsule.Height) = (0.4f, 6f)
        );
        trunk.Transform.Position = new Vector3(3f, 0f, 4f);
        var export = new SceneObject("Export");
        export.SetActive(false);
        export.Add<ExportCollider>(aid => (aid.colliderRoot, aid.Export) = (forest.Transform, true));
        export.SetActive(true);
        // Single also fails if the export made no copy or more than one.
        var copy = Scene.FindAll<CapsuleCollider>().Single(capsule => capsule != trunk);
        // The copy keeps the trunk's world position and size but sits under a new parent named
        // after the exporting object.
        Assert.Equal(
            ("Export_colliders", "TreeCollider", trunk.Transform.Position, 0.4f, 6f),
            (copy.Transform.Parent!.Name, copy.Name, copy.Transform.Position, copy.Radius, copy.Height)
        );
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 2)]
    public void ArrangerMergesBoxesOfOneSurfaceAndAngle(float secondTurn, int objects)
    {
        var room = new SceneObject("Room");
        foreach (
            var (name, turn, x) in new[] { ("Wood_Box_Colider", 0f, 0f), ("Wood_Box_Colider (1)", secondTurn, 2f) }
        )
        {
            var child = new SceneObject(name, room.Transform);
            // Both names start with the same surface and differ only by the (1) suffix, which must
            // not keep the boxes apart.
            child.Add<BoxCollider>(box => box.Size = new Vector3(1f, 2f, 0.2f));
            (child.Transform.LocalPosition, child.Transform.LocalAngles) = (new(x, 0f, 0f), new(0f, turn, 0f));
        }
        room.SetActive(false);
        room.Add<ColliderArranger>(aid => aid.performAction = true);
        room.SetActive(true);

        var kept = room.Transform.Children.ToArray();
        Assert.Equal(objects, kept.Length);
        Assert.Equal("0_0_Room", kept[0].Name);
        Assert.Equal("wood", kept[0].SceneObject.Tag);
        // With equal turns one object holds both boxes, 3 - 1 = 2. A turn of just 0.2 degrees
        // gives two objects with one box each, 3 - 2 = 1.
        Assert.Equal(3 - objects, kept[0].SceneObject.GetAll<BoxCollider>().Length);
    }
}
