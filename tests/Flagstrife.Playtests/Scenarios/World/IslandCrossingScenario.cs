using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>Crosses the large island at head height on the lowest quality. Run it drawing every frame for its figures.</summary>
public sealed class IslandCrossingScenario : Scenario
{
    private const int FramesPerLeg = 60;

    protected override void Play()
    {
        GameMap? map = null;
        SceneCamera? camera = null;
        Step("Load the island");
        Stage(() =>
        {
            RenderQuality.Current = RenderQuality.Low;
            map = MapScenery.Build(MapCatalogue.Get(MapCatalogue.Iceland)).Map;
            camera = new SceneObject("Camera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
            (camera.FieldOfView, camera.FarClip) = (60f, 3000f);
        });

        Step("Go from place to place");
        foreach (var (from, to) in map!.Places.Zip(map.Places.Skip(1)))
            for (var frame = 0; frame < FramesPerLeg; frame++)
            {
                var point = Vector3.Lerp(from.Centre, to.Centre, frame / (float)FramesPerLeg);
                camera!.Transform.Position = point.WithY(MathF.Max(0f, map.Terrain.HeightAt(point.X, point.Z)) + 2f);
                camera.Transform.LookAt(to.Centre.WithY(camera.Transform.Position.Y));
                Frames();
            }
        Expect(InstancedDraws.Current.Batches.Length > 0);
        Picture("arrived");
    }
}
