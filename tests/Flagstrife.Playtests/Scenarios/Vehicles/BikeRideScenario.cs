using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// An online classic match on Andaman, where bikes stand by the roads: the player walks up to a bike, takes it by its
/// key with his hands on its grips, rides off at speed, over a jump and through a turn, brakes and gets off beside it.
/// </summary>
public sealed class BikeRideScenario : MatchScenario
{
    protected override void Play()
    {
        FindAClassicMatch(isNewPlayer: true);
        RideABike();
    }
}
