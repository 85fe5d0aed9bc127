using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// An offline battle royale on Iceland from the menu, drawn on Low: the player lands 120 m south of the airfield's
/// helicopters and walks up to the nearest one in play, with a picture at each distance. The helicopters in play must
/// stay in the scene's renderers all the way, and nothing may be drawn at the stands that the match left empty. Run it
/// with --draw --costs to see each step's helicopters in view and their distances.
/// </summary>
[OnRequest]
public sealed class ParkedHelicopterScenario : MatchScenario
{
    private const float StandReach = 4f;

    protected override void Play()
    {
        LandOfflineOnLowSouthOf(Apron);
        KeepBotsAway();
        Expect(RenderQuality.Current.HidesBehindBuildings, "Low's occlusion by the nearest buildings");

        var helicopters = HelicopterManager.Instance!.rccHelicopters;
        foreach (var (helicopter, index) in helicopters.Select((helicopter, index) => (helicopter, index)))
            Console.WriteLine(
                $"          helicopter {index} at {helicopter.Transform.Position}, in play {helicopter.SceneObject.ActiveInHierarchy}"
            );
        var target = HelicopterNearestTheApron();
        StandAt(Map.GroundBelow(target.Transform.Position + new Vector3(0f, 200f, -120f)), 0f);
        foreach (var metres in (float[])[120f, 100f, 80f, 60f, 40f, 30f, 20f, 10f, 5f])
        {
            Step($"Walk to {metres:0} m of the helicopter");
            Until(
                () =>
                {
                    Walk(target);
                    return (target.Transform.Position - Me.Transform.Position).Flat.Length() <= metres;
                },
                limit: 60f
            );
            LookAt(target.Transform.Position + Vector3.Up);
            Frames(3);
            Expect(target.SceneObject.ActiveInHierarchy && Drawn(target) > 0, $"the helicopter drawn at {metres} m");
            foreach (var empty in helicopters.Where(helicopter => !helicopter.SceneObject.ActiveInHierarchy))
                Expect(
                    DrawnAt(empty.Transform.Position) == 0,
                    $"nothing drawn at the empty stand {empty.Transform.Position}"
                );
            Picture($"at-{metres:0}");
        }
    }

    /// <summary>The vehicle's own renderers that the scene draws.</summary>
    private static int Drawn(VehicleHub vehicle) =>
        RenderWorld
            .Current.Renderers.ToArray()
            .Count(renderer => renderer.IsVisible && renderer.Transform.IsWithin(vehicle.Transform));

    /// <summary>Renderers standing on a spot, other than the player's own.</summary>
    private static int DrawnAt(Vector3 spot) =>
        RenderWorld
            .Current.Renderers.ToArray()
            .Count(renderer =>
                (renderer.Transform.Position - spot).Length() < StandReach
                && renderer.GetInParent<PlayerManager>() is null
            );
}
