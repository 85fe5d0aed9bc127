using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// Walks into and out of every building of every map by each of its outer doors, standing at a sprint, crouched and
/// prone. A player held in place for more than 2 s fails it. With --sample it walks one building of each kind.
/// </summary>
public sealed class WalkEverywhereScenario : MatchScenario
{
    private const float HeldSeconds = 2f;
    private const float LegLimitSeconds = 20f;
    private const float Outside = 3.2f;
    private const float Inside = 2f;
    private const float Arrived = 0.6f;

    /// <summary>How far from a door the top of the ladder that serves it may be, in metres.</summary>
    private const float LadderReach = 2.5f;

    /// <summary>How far in front of a ladder its climber stands to mount it.</summary>
    private const float LadderFoot = 1.5f;
    private const string Failures = "failures";

    /// <summary>The state of the match while the walk goes on, which must not change under it.</summary>
    private GameState _state;

    private enum Stance
    {
        Standing,
        Crouched,
        Prone,
    }

    private static readonly (Stance Stance, Key[] Held)[] Stances =
    [
        (Stance.Standing, [Key.W, Key.LeftShift]),
        (Stance.Crouched, [Key.W]),
        (Stance.Prone, [Key.W]),
    ];

    protected override void Play()
    {
        Remember(Failures, Array.Empty<string>());
        // Offline, the classic mode has no opponents and no winner: nothing ends the round during a long walk.
        Walk(GameMode.ClassicShortMode, MapCatalogue.Iceland);
        RestartInto(Andaman);
    }

    private void Andaman()
    {
        Walk(GameMode.ClassicShortMode, MapCatalogue.Andaman);
        RestartInto(Arenas);
    }

    private void Arenas()
    {
        Walk(GameMode.FlagstrifeTeam, MapCatalogue.Arsenal);
        RestartInto(Boneyard);
    }

    private void Boneyard()
    {
        Walk(GameMode.FlagstrifeTeam, MapCatalogue.Boneyard);
        RestartInto(PrivateRoom);
    }

    /// <summary>The yard where a private room gathers, played as the team mode so that the player stands in it.</summary>
    private void PrivateRoom()
    {
        Walk(GameMode.FlagstrifeTeam, MapCatalogue.PrivateRoom);
        var failures = Recall<string[]>(Failures);
        foreach (var failure in failures)
            Console.WriteLine($"          held: {failure}");
        Expect(failures.Length == 0, $"{failures.Length} walks were held in place: {string.Join("; ", failures)}");
    }

    /// <summary>Each outer door of a building, as a point on its threshold and the way out.</summary>
    private static IEnumerable<(Vector3 Door, Vector3 Out)> OuterDoors(MapPlacement building) =>
        building
            .Blueprint.Doors.Where(door => !IsWithin(building.Blueprint, door.Position + Axes.Turned(door.Yaw).Forward))
            .Select(door => (building.Locate(door.Position), building.Axes.Apply(Axes.Turned(door.Yaw).Forward)));

    private static bool IsWithin(Blueprint blueprint, Vector3 local) =>
        MathF.Abs(local.X) < blueprint.Footprint.X / 2 && MathF.Abs(local.Z) < blueprint.Footprint.Y / 2;

    private void Walk(GameMode mode, string mapName)
    {
        var map = MapCatalogue.Get(mapName);
        var buildings = map
            .Placements.Where(placement => placement.Blueprint.Kind is BlueprintKind.Building or BlueprintKind.Landmark)
            .Where(placement => OuterDoors(placement).Any())
            .ToList();
        // A new player was once held in the first barn south of the airfield.
        var barn = map
            .Places.Where(place => place.Name == "Airfield")
            .SelectMany(airfield =>
                buildings
                    .Where(b => b.Blueprint.Name == "Barn" && b.Position.Z < airfield.Centre.Z)
                    .OrderBy(b => Vector3.Distance(b.Position, airfield.Centre))
                    .Take(1)
            )
            .ToList();
        buildings = [.. barn, .. buildings.Except(barn)];
        if (PlaysSample)
            buildings = [.. buildings.DistinctBy(building => building.Blueprint.Name)];
        Step($"Walk {buildings.Count} buildings of {mapName}, {buildings.Sum(b => OuterDoors(b).Count())} doors");
        if (buildings.Count == 0)
            return;

        StartOffline(mode, mapName);
        // The private room's yard is only ever a waiting area: its round never starts, and the player walks it as he waits.
        if (mapName == MapCatalogue.PrivateRoom)
            Seconds(3f);
        else if (mode == GameMode.FlagstrifeTeam)
            Until(() => GameManager.gameState == GameState.Playing, limit: 60f);
        else
            DropOn(map.GroundBelow(buildings[0].Position + Vector3.Up * 5f));
        LookAlong(new Vector3(0.8f, 0.12f, 0.6f));
        Seconds(1f);
        Picture($"sky-{mapName}");
        if (mapName == MapCatalogue.Iceland)
            PictureWall(map);
        _state = GameManager.gameState;
        var failures = Recall<string[]>(Failures).ToList();
        var (walked, climbed, waiting) = (0, 0, 0);
        foreach (var building in buildings)
        {
            var doors = OuterDoors(building).ToList();
            for (var number = 0; number < doors.Count; number++)
            {
                var (door, outward) = doors[number];
                var start = map.GroundBelow(door + outward * Outside + Vector3.Up * 2f);
                var where =
                    $"{mapName} {building.Blueprint.Name} at {building.Position.X:0} {building.Position.Z:0}, "
                    + $"door {number + 1}";
                var isLevel = MathF.Abs(start.Y - door.Y) <= 1.2f && map.HasRoomAt(start);
                // A door above the ground, on a roof or a tower's deck, is reached by the ladder at its sill.
                var ladders = map.Ladders.Where(ladder => Vector3.Distance(ladder.Top, door) < LadderReach).ToList();
                if (!isLevel && ladders.Count == 0)
                {
                    failures.Add($"{where}: no level ground and no ladder outside");
                    continue;
                }
                if (!isLevel && _state != GameState.Playing)
                {
                    // Ladders are climbed only while a round is played, and the waiting yard's round never starts.
                    waiting++;
                    continue;
                }
                (walked, climbed) = isLevel ? (walked + 1, climbed) : (walked, climbed + 1);
                foreach (var (stance, held) in Stances)
                {
                    var isFree = isLevel
                        ? WalkThrough(start, door, door - outward * Inside, stance, held)
                        : ClimbThrough(ladders[0], door, outward, stance, held);
                    if (!isFree)
                        failures.Add($"{where}, {stance}");
                }
            }
            if (barn.Contains(building))
                PictureIndoors(building, "barn");
        }
        Step(
            $"Walked through {walked} doors of {mapName}, climbed to {climbed}, left {waiting} above a ladder "
                + $"that waits for the round, {failures.Count} held in all"
        );
        Remember(Failures, failures.ToArray());
    }

    /// <summary>In and out again in one stance. False when the player was held in place.</summary>
    private bool WalkThrough(Vector3 start, Vector3 door, Vector3 inside, Stance stance, Key[] held)
    {
        if (GameModeManager.Instance.gameMode == GameMode.FlagstrifeTeam)
            KeepBotsAway();
        KeepAlive();
        Expect(Me.IsAlive() && GameManager.gameState == _state, "The walker is alive, and the round goes on");
        Take(Stance.Standing);
        Me.Transform.Position = start + Vector3.Up * 0.1f;
        Frames(5);
        if (!Within(5f, () => SteerView((door - start).Flat) < 0.5f))
        {
            Console.WriteLine($"          could not face the door from {start}: {Describe()}");
            return false;
        }
        Take(stance);
        return Reach(inside, held) && Reach(start, held) && Take(Stance.Standing);
    }

    /// <summary>
    /// Up the ladder, in through the door in one stance, and out again to the ladder's head. A ladder is mounted only
    /// at its foot, so the way down is a drop. False when the player was held on the ladder or in the doorway.
    /// </summary>
    private bool ClimbThrough(MapLadder ladder, Vector3 door, Vector3 outward, Stance stance, Key[] held)
    {
        KeepAlive();
        Expect(Me.IsAlive() && GameManager.gameState == _state, "The climber is alive, and the round goes on");
        Take(Stance.Standing);
        var front = Quaternion.Euler(0f, ladder.Yaw, 0f) * Vector3.Forward;
        PlaceAt(Map.GroundBelow(ladder.Bottom + front * LadderFoot + Vector3.Up * 2f), ladder.Yaw + 180f);
        Frames(5);
        Hold(Key.W);
        var (mark, stillFor, climbing) = (Here, 0f, 0f);
        var step = 1f / FrameRate;
        while ((Legs.climbladder || Here.Y < door.Y - 0.3f) && stillFor <= HeldSeconds && climbing < LegLimitSeconds)
        {
            SteerView(-front);
            Frames();
            KeepAlive();
            (climbing, stillFor) = (climbing + step, stillFor + step);
            if ((Here - mark).Length() > 0.3f)
                (mark, stillFor) = (Here, 0f);
        }
        Release(Key.W);
        if (Here.Y < door.Y - 0.3f)
        {
            Console.WriteLine($"          held at {Here} on the ladder to {door}: {Describe()}");
            return false;
        }
        Take(stance);
        var isFree =
            Reach(door - outward * Inside, held) && Reach(door + outward * 0.2f, held) && Take(Stance.Standing);
        PlaceAt(Map.GroundBelow(ladder.Bottom + front * LadderFoot + Vector3.Up * 2f), ladder.Yaw + 180f);
        return isFree;
    }

    /// <summary>Presses the stance's key until the player is in it. False when he cannot get into it.</summary>
    private bool Take(Stance stance)
    {
        for (var tries = 0; tries < 3 && StanceNow() != stance; tries++)
        {
            // Each stance's key toggles it: standing comes back by the key of the stance that the player is in.
            Press((stance == Stance.Standing ? StanceNow() : stance) == Stance.Prone ? Key.Z : Key.C);
            Seconds(1.2f);
        }
        return StanceNow() == stance;
    }

    /// <summary>The solids that stand in the way at knee and chest height, for the report.</summary>
    private static string WhatHolds(Vector3 goal)
    {
        var map = Map;
        var ahead = Here + (goal - Here).Flat.Normalized * 1.2f;
        var blocking = new[] { 0.5f, 1.3f }
            .Where(height => map.Index.Cast(Here + Vector3.UnitY * height, ahead + Vector3.UnitY * height, 0.3f, out _))
            .Select(height => $"blocked at {height} m");
        var knee = ahead + Vector3.UnitY * 0.6f;
        var solids = map
            .Solids.Where(solid =>
                solid.Has(SolidRole.Collides)
                && Vector3.Abs(knee - solid.Centre) is var gap
                && gap.X < solid.Extents.X + 0.5f
                && gap.Y < solid.Extents.Y + 0.5f
                && gap.Z < solid.Extents.Z + 0.5f
            )
            .Select(solid => $"{solid.Shape} {solid.Size} at {solid.Centre} coloured {solid.Coating.Colour:X6}");
        return string.Join(", ", [.. blocking, .. solids]);
    }

    private static string Describe() =>
        $"alive {Me.IsAlive()}, state {GameManager.gameState}, swimming {Legs.isSwimming}, grounded {Legs.isGrounded}";

    private static Stance StanceNow() =>
        Legs.proning ? Stance.Prone
        : Legs.crouching ? Stance.Crouched
        : Stance.Standing;

    /// <summary>Walks to a point with the keys held, steering by mouse. False when held in place too long.</summary>
    private bool Reach(Vector3 goal, Key[] held)
    {
        LookAlong((goal - Here).Flat);
        Hold(held);
        var (mark, stillFor, walking) = (Here, 0f, 0f);
        var step = 1f / FrameRate;
        while ((goal - Here).Flat.Length() > Arrived && stillFor <= HeldSeconds && walking < LegLimitSeconds)
        {
            SteerView((goal - Here).Flat);
            Frames();
            KeepAlive();
            (walking, stillFor) = (walking + step, stillFor + step);
            if ((Here - mark).Flat.Length() > 0.3f)
                (mark, stillFor) = (Here, 0f);
        }
        Release(held);
        var isFree = stillFor <= HeldSeconds && walking < LegLimitSeconds;
        if (!isFree)
            Console.WriteLine($"          held at {Here} on the way to {goal}: {WhatHolds(goal)}");
        return isFree;
    }

    /// <summary>
    /// The play area's wall once it has appeared, from four fifths of the way out, where it stands a few hundred metres
    /// off against the sky: it must not streak it.
    /// </summary>
    private void PictureWall(GameMap map)
    {
        if (RestrictedArea.Instance is not { } area || !Within(90f, () => area.SceneObject.ActiveInHierarchy))
            return;
        var (centre, radius) = (area.Transform.Position, area.Transform.LocalScale.X * ZoneRules.RadiusPerScale);
        var outward = (Here - centre).Flat is { } away && away.Length() > 1f ? away.Normalized : Vector3.Forward;
        PlaceAt(map.GroundBelow(centre + outward * radius * 0.8f + Vector3.Up * 500f), 0f);
        Within(5f, () => SteerView(outward + Vector3.Up * 0.1f) < 0.5f);
        Seconds(1f);
        Picture("wall");
    }

    /// <summary>From the middle toward the back, then with the back to a corner, where the camera is pressed in.</summary>
    private void PictureIndoors(MapPlacement building, string name)
    {
        var size = building.Blueprint.Footprint;
        PlaceAt(building.Locate(new(0, 0.2f, size.Y / 4)), building.Yaw + 180f);
        Seconds(1f);
        Picture(name);
        PlaceAt(building.Locate(new(size.X / 2 - 1.2f, 0.2f, size.Y / 2 - 1.2f)), building.Yaw + 200f);
        Seconds(1f);
        Picture($"{name}-corner");
    }

    /// <summary>Bots, the play area and the turrets, whose one shot kills, may not end the walk.</summary>
    private static void KeepAlive()
    {
        Me.playerHealth.canDamagePlayer = false;
        if (Me.playerHealth.GetRawHealthValue() < 100f)
            Me.playerHealth.IncreaseHealthByValue(100f);
    }
}
