using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server, on Iceland: the player walks up to each of the five cars in turn, which fills
/// with bots, a driver and every passenger seat, and is seen from the side and from behind. Each rider must be held to
/// his seat, seated, with his feet above the car's underside; the pictures show whether he sits in its cabin, bed or box.
/// </summary>
public sealed class CarRidersScenario : MatchScenario
{
    /// <summary>Open ground west of Kirkby, among the cars of the town and its farms.</summary>
    private static readonly Vector3 Field = new(-487f, 0f, -205f);

    /// <summary>Below this a rider's toes would show under the car, whose underside is 0.34 m up.</summary>
    private const float Underside = 0.34f;

    /// <summary>A seated rider's head is lower than this over his seat; a standing one's is some 1.5 m over it.</summary>
    private const float SeatedHeadBelow = 1.25f;

    protected override void Play()
    {
        Step("Start up, find a match, and come down on open ground");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Seconds(1f);
        Press(Key.Escape);
        Click("Start");
        Until(() => !UiReferences.Mainmenu!.IsMatching);
        Until(() => GameManager.localPlayerAvailable && GameManager.instance.playerList.Count > 10, 40f);
        Board();
        LeaveAircraft();
        Me.Transform.Position = Map.GroundBelow(Field + Vector3.Up * 200f) + Vector3.Up * 60f;
        Land();
        var cars = CarManager.Instance!.cars.Where(car => car.GetType() == typeof(RccCar)).ToArray();
        foreach (var model in cars.Select(car => car.carId).Distinct().Order())
        {
            Step($"Fill car {model} with riders");
            var car = cars.First(car => car.carId == model);
            car.SceneObject.SetActive(true);
            // Beside the car where it is parked.
            StandAt(Map.GroundBelow(car.Transform.Position - car.Transform.Right * 8f + Vector3.Up * 30f), 0f);
            Seconds(1f);

            PlayerManager[] Idle() =>
                [
                    .. GameManager
                        .instance.playerList.Values.Where(player =>
                            player.IsAI && player.IsAlive() && !player.carInteractionHandler.drivingCar
                        )
                        .Take(car.Seats.Count + 1),
                ];
            // Bots come as the match keeps them around the player.
            Until(() => Idle().Length > car.Seats.Count, limit: 60f);
            var bots = Idle();
            Expect(bots.Length == car.Seats.Count + 1, "a bot for every seat");
            Board(bots[0], car, () => car.SendCarDriverSeatRequest(bots[0].playerId.Id));
            for (var seat = 0; seat < car.Seats.Count; seat++)
            {
                var (bot, asked) = (bots[seat + 1], seat);
                Board(bot, car, () => car.SendCarPassengerSeatRequest(bot.playerId.Id, asked));
            }
            // In the player's sight, where riders are animated.
            LookAt(car.Transform.Position + Vector3.Up);
            Seconds(1f);
            Expect(Held(bots[0], car.driverPos.Position), $"car {model}'s driver at the wheel");
            for (var seat = 0; seat < car.Seats.Count; seat++)
                Expect(
                    Held(bots[seat + 1], car.Seats[seat].passengerPos.Position),
                    $"car {model}'s passenger {seat} in his seat"
                );
            var seats = car.Seats.Select(seat => seat.passengerPos).Prepend(car.driverPos).ToArray();
            foreach (var (bot, seat) in bots.Zip(seats))
            {
                var toes = car.Transform.InverseTransformPoint(
                    bot.Animation.animator.GetBone(HumanBone.LeftToes)!.Position
                );
                var head = car.Transform.InverseTransformPoint(bot.head.Position).Y - seat.LocalPosition.Y;
                Console.WriteLine(
                    $"          car {model}, seat at {seat.LocalPosition}: toes {toes}, head {head:0.00} m over it"
                );
                Expect(
                    head < SeatedHeadBelow,
                    $"car {model}'s rider seated at {seat.LocalPosition}, his head {head:0.00} m up"
                );
                Expect(
                    toes.Y > Underside,
                    $"car {model}'s rider at {seat.LocalPosition} with his toes in the car, not at {toes.Y:0.00} m"
                );
            }
            PictureOf($"car-{model}-side", car, metres: 6f, turn: 90f);
            PictureOf($"car-{model}-behind", car, metres: 7f, turn: 160f);

            // Let out on this client; the car goes out of play.
            foreach (var bot in bots)
                bot.carInteractionHandler.OnGameRestart();
            Until(() => bots.All(bot => !bot.carInteractionHandler.drivingCar), limit: 5f);
            car.SceneObject.SetActive(false);
        }
    }

    /// <summary>A bot of this client's is put beside the car and asks for a seat, as it would for a squad mate.</summary>
    private void Board(PlayerManager bot, RccCar car, Action ask)
    {
        bot.Require<BaseScript>().KillAI();
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(car.Transform.Position + car.Transform.Right * 3f, 0f));
        Seconds(0.3f);
        ask();
        Until(() => bot.carInteractionHandler.drivingCar, limit: 5f);
    }

    private static bool Held(PlayerManager rider, Vector3 seat) =>
        Vector3.Distance(rider.Transform.Position, seat) < 0.1f;
}
