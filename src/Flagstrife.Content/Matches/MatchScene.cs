/*
 * Turns a map into a whole gameplay scene. One MatchParts is made first and then handed to each
 * feature in turn, so that they share its hub, root object, scenery and spawner. Call order is
 * therefore creation order, and a feature may count only on what the calls above it have added.
 */
using Flagstrife.Content.Audio;
using Flagstrife.Content.Bots;
using Flagstrife.Content.Cameras;
using Flagstrife.Content.Charts;
using Flagstrife.Content.Items;
using Flagstrife.Content.Net;
using Flagstrife.Content.Streaming;
using Flagstrife.Content.Vehicles;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Game.Match;
using Flagstrife.Maps;

namespace Flagstrife.Content.Matches;

/// <summary>Builds a gameplay scene from a map. Objects are created in the order in which they are added.</summary>
public static class MatchScene
{
    public static MatchParts Build(GameMap map)
    {
        var parts = new MatchParts(map);
        parts.Hub.SceneObject.Add<GameManagerEventRegister>();
        AmbienceWiring.Add(parts);
        CameraWiring.Add(parts);
        StreamingWiring.Add(parts);
        ChartWiring.Add(parts);
        DropContent.Add(parts);
        SpawnWiring.Add(parts);
        AircraftWiring.Add(parts);
        ZoneWiring.Add(parts);
        BombingWiring.Add(parts);
        MapEventWiring.Add(parts);
        AirDropWiring.Add(parts);
        TraversalWiring.Add(parts);
        VehicleWiring.Add(parts);
        HeavyVehicleWiring.Add(parts);
        BikeWiring.Add(parts);
        ToyCarWiring.Add(parts);
        DroneWiring.Add(parts);
        EffectContent.Add(parts);
        TeamTableWiring.Add(parts);
        BotWiring.Add(parts);
        MapItemWiring.Add(parts);
        OnlineSpawnWiring.Add(parts);

        // Twins are attached to managers found by a search under the root. A manager added below
        // this line would be missed without an error and get no twin.
        TwinWiring.Add(parts);
        MatchWarmup.Begin();
        return parts;
    }
}
