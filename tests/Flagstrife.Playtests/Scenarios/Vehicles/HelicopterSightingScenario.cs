using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// An offline battle royale on Iceland from the menu, on the quality that the player left as it was: he stands south
/// of the runway looking west along it, then north of it looking south, and walks towards what lies 80 m ahead, with a
/// picture at each distance; then looks at two stands that the match may leave empty from 100 m to 20 m, 12 degrees
/// to their left so that the player's own back does not hide them. Lists the helicopters, which are in play, and how
/// many of their renderers are drawn; nothing may be drawn at a stand that the match left empty.
/// </summary>
[OnRequest]
public sealed class HelicopterSightingScenario : MatchScenario
{
    /// <summary>Metres about a stand where a helicopter's own parts would stand.</summary>
    private const float StandReach = 4f;

    protected override void Play()
    {
        Step("Start an offline battle royale from the menu, quality left as it is");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Console.WriteLine($"          quality id {DataManager.Instance.Gamedata.gameSettings.selectedQualityId}");
        Click("Play offline");
        Click("Deploy");
        UntilScene(MapCatalogue.Iceland);
        FrameRate = 10;
        Board();
        LeaveAircraft();
        Me.Transform.Position = Map.GroundBelow(new Vector3(470f, 200f, -640f)) + Vector3.Up * 60f;
        Land();
        FrameRate = 60;
        KeepBotsAway();
        Console.WriteLine(
            $"          quality {RenderQuality.Current}, hides behind buildings {RenderQuality.Current.HidesBehindBuildings}"
        );
        var helicopters = HelicopterManager.Instance!.rccHelicopters;
        foreach (var (helicopter, index) in helicopters.Select((helicopter, index) => (helicopter, index)))
            Console.WriteLine(
                $"          helicopter {index} at {helicopter.Transform.Position}, in play {helicopter.SceneObject.ActiveInHierarchy}"
            );
        Walk("west", new Vector3(470f, 0f, -640f), 281f);
        Walk("south", new Vector3(420f, 0f, -480f), 195f);
        foreach (var index in (int[])[9, 5])
            Approach(helicopters[index], index, new Vector3(470f, 0f, -640f));
    }

    /// <summary>Looks at a stand from the side of a start, from 100 m to 20 m, and lists what is drawn about it.</summary>
    private void Approach(RccHelicopter helicopter, int index, Vector3 start)
    {
        var stand = helicopter.Transform.Position;
        var away = (start - stand).Flat;
        away = away / away.Length();
        foreach (var metres in (float[])[100f, 80f, 60f, 40f, 20f])
        {
            Step($"Look at stand {index} (in play {helicopter.SceneObject.ActiveInHierarchy}) from {metres:0} m");
            StandAt(Map.GroundBelow(stand + away * metres + Vector3.Up * 200f), 0f);
            var toStand = (stand - Eye.Position).Flat;
            LookAlong(Quaternion.Euler(0f, -12f, 0f) * (toStand / toStand.Length()));
            Frames(10);
            foreach (var renderer in RenderWorld.Current.Renderers.ToArray())
                if (
                    renderer is MeshRenderer { Mesh: { TriangleCount: > 0 } mesh }
                    && (renderer.Transform.Position - stand).Flat.Length() < 8f
                )
                    Console.WriteLine(
                        $"          {renderer.SceneObject.Name} '{mesh.Name}' visible {renderer.IsVisible} at {renderer.Transform.Position}"
                    );
            foreach (
                var (other, number) in HelicopterManager.Instance!.rccHelicopters.Select(
                    (other, number) => (other, number)
                )
            )
            {
                var offset = other.Transform.Position - Eye.Position;
                var heading = MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI;
                var drawn = RenderWorld
                    .Current.Renderers.ToArray()
                    .Count(renderer => renderer.IsVisible && renderer.Transform.IsWithin(other.Transform));
                if (offset.Flat.Length() < 200f)
                    Console.WriteLine(
                        $"          helicopter {number} in play {other.SceneObject.ActiveInHierarchy} heading {(heading + 360f) % 360f:0} at {offset.Flat.Length():0} m, drawn {drawn}"
                    );
            }
            Picture($"stand-{index}-at-{metres:0}");
            if (!helicopter.SceneObject.ActiveInHierarchy)
                Expect(
                    !RenderWorld
                        .Current.Renderers.ToArray()
                        .Any(renderer =>
                            renderer.IsVisible
                            && (renderer.Transform.Position - stand).Length() < StandReach
                            && renderer.GetInParent<PlayerManager>() is null
                        ),
                    $"nothing drawn at the empty stand {index} from {metres:0} m"
                );
        }
    }

    private void Walk(string name, Vector3 from, float heading)
    {
        var along = Quaternion.Euler(0f, heading, 0f) * Vector3.Forward;
        var goal = from + along * 80f;
        StandAt(Map.GroundBelow(goal - along * 100f + Vector3.Up * 200f), heading);
        foreach (var metres in (float[])[100f, 80f, 60f, 40f, 20f])
        {
            Step($"Look {name}, {metres:0} m from the spot");
            StandAt(Map.GroundBelow(goal - along * metres + Vector3.Up * 200f), heading);
            Frames(10);
            foreach (var renderer in RenderWorld.Current.Renderers.ToArray())
            {
                if (!renderer.IsVisible || renderer is not MeshRenderer { Mesh: { TriangleCount: > 0 } mesh })
                    continue;
                var offset = renderer.Transform.Position - Me.Transform.Position;
                var ahead = Vector3.Dot(offset, along);
                var aside = (offset - along * ahead).Flat.Length();
                if (metres == 100f && ahead > 20f && ahead < 160f && aside < 30f)
                    Console.WriteLine(
                        $"          {renderer.SceneObject.Name} '{mesh.Name}' ahead {ahead:0} aside {aside:0} at {renderer.Transform.Position}"
                    );
            }
            Picture($"{name}-at-{metres:0}");
        }
    }
}
