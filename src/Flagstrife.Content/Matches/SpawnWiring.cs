using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Maps;

namespace Flagstrife.Content.Matches;

/// <summary>Gives the spawner a map's waiting areas and team points, and the bots' names.</summary>
public static class SpawnWiring
{
    private const float TeamPointRadius = 1f;

    /// <summary>Keeps the waiting avatar's floor clear of the aircraft and of divers, in metres above the flight.</summary>
    private const float FloorAboveFlight = 30f;

    private static readonly Vector3 FloorSize = new(12f, 2f, 12f);

    public static void Add(MatchParts parts)
    {
        var (map, spawner) = (parts.Map, parts.Spawner);
        var points = new SceneObject("SpawnPoints", parts.Root.Transform).Transform;
        points.Position = map.Zone.Centre;
        parts.Hub.spawnPointsParent = points;

        spawner.spawnPoints = [.. map.WaitingAreas.Select(area => Circle("WaitingArea", points, area))];
        spawner.teamOneSpawnPoints = TeamPoints("TeamOne", points, map.TeamOneSpawns);
        spawner.teamTwoSpawnPoints = TeamPoints("TeamTwo", points, map.TeamTwoSpawns);
        if (parts.IsPrivateRoom)
        {
            // Its rays start at its own height, which must be off the ground.
            var yard = map.WaitingAreas[0];
            spawner.waitingAreaSpawnPoint = Circle(
                "Yard",
                points,
                yard with
                {
                    Centre = yard.Centre + Vector3.Up * 2f,
                }
            );
        }

        // An arena's bots stand here until their teams place them, so it is far from both starts.
        var midfield = map.Covers.Select(cover => cover.Position).DefaultIfEmpty().MinBy(at => at.Flat.Length());
        spawner.flagstrifeWaitingTimePosTransform = Marker("Midfield", points, midfield);
        spawner.waitingAreaPositionTransform = Floor(points, map.WaitingPosition + Vector3.Up * FloorAboveFlight);

        var names = Catalogue.Read<BotNames>("bot-names.yaml");
        (spawner.maleBotNames, spawner.femaleBotNames) = ([.. names.male], [.. names.female]);
    }

    /// <summary>A spawn circle with its rim marker.</summary>
    public static SpawnPoint Circle(string name, Transform parent, MapCircle circle)
    {
        var centre = Marker(name, parent, circle.Centre);
        var rim = Marker("Rim", centre, circle.Centre + Vector3.Right * circle.Radius);
        return centre.SceneObject.Add<SpawnPoint>(point => point.radiusMapper = rim);
    }

    private static SpawnPoint[] TeamPoints(string name, Transform parent, IEnumerable<MapPoint> spots) =>
        [
            .. spots.Select(spot =>
            {
                var point = Circle(name, parent, new MapCircle(spot.Position, TeamPointRadius));
                point.Transform.Angles = new Vector3(0f, spot.Yaw, 0f);
                return point;
            }),
        ];

    /// <summary>An unseen slab whose top is at the marker.</summary>
    private static Transform Floor(Transform parent, Vector3 top)
    {
        var marker = Marker("FlightWaitingFloor", parent, top);
        marker.SceneObject.Add<BoxCollider>(box =>
            (box.Center, box.Size) = (Vector3.Down * FloorSize.Y / 2f, FloorSize)
        );
        return marker;
    }

    private static Transform Marker(string name, Transform parent, Vector3 position)
    {
        var marker = new SceneObject(name, parent).Transform;
        marker.Position = position;
        return marker;
    }

    private sealed class BotNames
    {
        public List<string> male = [];
        public List<string> female = [];
    }
}
