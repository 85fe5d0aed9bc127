using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// An offline battle royale on Iceland from the menu, drawn on Low, with its bots left in: the player walks up to the
/// car in play nearest the west end of Kirkby, if the match kept one of the town's, and to the one nearest a farmyard,
/// each from four sides from 120 m, kept alive and with the bots near him put farther off. At each distance the car
/// must be in play and drawn, nothing may be drawn at the empty stands within 150 m, and beside the car the driver's
/// button must show.
/// </summary>
[OnRequest]
public sealed class ParkedCarScenario : MatchScenario
{
    private static readonly Vector3[] Spots = [new(-487f, 0f, -205f), new(-563f, 0f, -397f)];

    private float _fullHealth;

    protected override void Play()
    {
        LandOfflineOnLowSouthOf(Spots[0]);
        _fullHealth = Me.playerHealth.Health;

        var cars = CarManager.Instance!.cars;
        foreach (var (car, index) in cars.Select((car, index) => (car, index)))
            Console.WriteLine(
                $"          car {index} at {car.Transform.Position}, in play {car.SceneObject.ActiveInHierarchy}"
            );
        var everyVehicle = Scene.FindAll<VehicleHub>(includeInactive: true).ToArray();
        // The town's stands are the list's first few, and the farmyards' its last fifteen.
        var town = cars.Take(5)
            .Where(car => car.SceneObject.ActiveInHierarchy)
            .MinBy(car => (car.Transform.Position - Spots[0]).Flat.Length());
        var farm = cars.Skip(15)
            .Where(car => car.SceneObject.ActiveInHierarchy)
            .MinBy(car => (car.Transform.Position - Spots[1]).Flat.Length());
        var targets = new[] { town, farm }.OfType<RccCar>().ToArray();
        Expect(targets.Length > 0, "a car in play at Kirkby or a farmyard");
        foreach (var target in targets)
        {
            // A blocked way is given up, but some way must reach the car, or nothing of it was checked.
            var reached = 0;
            foreach (var bearing in (float[])[0f, 90f, 180f, 270f])
            {
                var away = Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward * 120f;
                StandAt(Map.GroundBelow(target.Transform.Position + away + Vector3.Up * 200f), 0f);
                foreach (var metres in (float[])[100f, 40f, 3f])
                {
                    Step($"Walk to {metres:0} m of car {cars.IndexOf(target)} from {bearing:0}");
                    if (!WalkUpTo(target, metres))
                    {
                        Console.WriteLine($"          the way from {bearing:0} is blocked short of {metres} m");
                        break;
                    }
                    LookAt(target.Transform.Position + Vector3.Up);
                    Frames(3);
                    var drawn = RenderWorld
                        .Current.Renderers.ToArray()
                        .Count(renderer => renderer.IsVisible && renderer.Transform.IsWithin(target.Transform));
                    Console.WriteLine(
                        $"          {metres} m: active {target.SceneObject.ActiveInHierarchy}, drawn {drawn}, sunk {target.vehicalDubeluChe}, me {Me.Transform.Position}"
                    );
                    foreach (
                        var empty in everyVehicle.Where(v =>
                            !v.SceneObject.ActiveInHierarchy
                            && (v.Transform.Position - Me.Transform.Position).Flat.Length() < 150f
                        )
                    )
                    {
                        var at = RenderWorld
                            .Current.Renderers.ToArray()
                            .Count(renderer =>
                                (renderer.Transform.Position - empty.Transform.Position).Length() < 4f
                                && renderer.GetInParent<PlayerManager>() is null
                            );
                        Console.WriteLine(
                            $"          empty {empty.SceneObject.Name} at {empty.Transform.Position}: {at} drawn"
                        );
                        Expect(at == 0, $"nothing drawn at the empty stand {empty.Transform.Position}");
                    }
                    Expect(target.SceneObject.ActiveInHierarchy && drawn > 0, $"the car drawn at {metres} m");
                    if (metres <= 3f)
                    {
                        reached++;
                        // The entry zone reaches some 2.25 m from the car's middle across its width, less than 3 m:
                        // walk on until the button shows or the car's body holds the player back.
                        Expect(
                            Within(
                                4f,
                                () => UiReferences.InGamePlayUi.carDriveButton?.SceneObject.ActiveInHierarchy == true,
                                () => Walk(target)
                            ),
                            "the driver's button beside the car"
                        );
                    }
                }
            }
            Expect(reached > 0, $"some way up to car {cars.IndexOf(target)}");
        }
    }

    /// <summary>
    /// Walks towards the car until it is this near; false where the ground or the scenery has held the player back for
    /// ten seconds, which says nothing of the car.
    /// </summary>
    private bool WalkUpTo(RccCar target, float metres)
    {
        const int PatienceFrames = 600;
        var (best, stuck) = (float.PositiveInfinity, 0);
        Until(
            () =>
            {
                // The bots and the shrinking play area stay in the match, but neither may end the walks, which take
                // longer than the area lasts where the cars stand, and which a bot finds easy prey when held up.
                if (stuck % 60 == 0)
                    ScatterBots(GameManager.instance.playerList.Values.Where(player => player.IsAI).ToArray(), 250f);
                Me.playerHealth.Health = _fullHealth;
                Walk(target);
                var distance = (target.Transform.Position - Me.Transform.Position).Flat.Length();
                (best, stuck) = distance < best - 0.5f ? (distance, 0) : (best, stuck + 1);
                return distance <= metres || stuck > PatienceFrames;
            },
            limit: 120f
        );
        return (target.Transform.Position - Me.Transform.Position).Flat.Length() <= metres;
    }
}
