/*
 * Runs the timed events of a match in simulated time: the shrinking play area, the drop aircraft,
 * the bombing zone and air drops. Load builds a map's scene with those events wired in, and Until
 * then steps frames until something happens and returns how long it took. Tests compare these
 * durations with the expected schedule, so a change of tuning can fail them although the logic
 * still holds. The countdown test loads no map and drives the HUD's timer directly.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Ui.Hud.Zone;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Tests.Match;

public sealed class WorldEventTests : MatchTest
{
    private static RestrictedAreaTimer Timer => UiReferences.InGamePlayUi.restrictedAreaTimer;

    [Theory]
    [InlineData(MapCatalogue.Iceland, GameMode.BattleRoyaleTeam, 19.6f)]
    [InlineData(MapCatalogue.Andaman, GameMode.ClassicShortMode, 8f)]
    public void ThePlayAreaClosesOnDryLandThroughNestedCircles(string mapName, GameMode mode, float minutes)
    {
        var map = Load(mapName, mode).Map;
        var area = RestrictedArea.Instance!;
        var phases = ZoneCatalogue.Read().For(mode, mapName).shrinkingParameters.Count;
        var farOut = new Vector3(4000f, 0f, 0f);
        // Before the match starts, a point 4 km out counts as inside unless the second argument is
        // true. Once the first phase is active it is outside either way.
        Assert.True(area.AmIInSide(farOut, false));
        Assert.False(area.AmIInSide(farOut, true));

        area.OnMatchStart();
        var seconds = Until(() => area.currentActiveIndex == 0);
        Assert.False(area.AmIInSide(farOut, false));
        for (var phase = 0; phase < phases; phase++)
        {
            var (now, next) = (area.Transform, area.nextAreaTransform);
            // The difference of the two radii is the furthest that the next centre can move with
            // its circle still inside the present one. The move must use at least 59% of that
            // room, so circles that merely shrink on the spot fail.
            var room = (now.LocalScale.X - next.LocalScale.X) * ZoneRules.RadiusPerScale;
            Assert.InRange(Vector3.Distance(now.Position, next.Position), 0.59f * room, room + 0.01f);
            // Battle royale keeps respawning allowed throughout here, while the classic mode ends
            // it in the last phase: with 5 phases, once phase is 4.
            Assert.Equal(mode == GameMode.BattleRoyaleTeam || phase < phases - 1, GameManager.canPlayerRespawn);
            seconds += Until(() => area.currentActiveIndex > phase);
        }

        var end = area.Transform.Position;
        Assert.Equal(ZoneRules.MinScale, area.Transform.LocalScale.X, 0.01f);
        Assert.True(map.Terrain.HeightAt(end.X, end.Z) > GameMap.SeaLevel);
        // The sum covers the wait for the first phase and all the phases, and may be a minute off.
        Assert.Equal(minutes, seconds / 60f, 1f);
        Assert.False(Timer.restrictionTimerObject.ActiveSelf);
    }

    [Fact]
    public void TheAircraftFliesItsCourseAtItsHeight()
    {
        var parts = Load(MapCatalogue.Andaman, GameMode.ClassicShortMode);
        var aircraft = parts.Hub.helicopterMotion!;
        aircraft.SceneObject.SetActive(true);
        // The aircraft already stands at the start of its course, which tells which flight path it
        // took. Single fails if two paths start within a metre of it.
        var course = parts.Map.FlightPaths.Single(line =>
            Vector3.Distance(line.Start, aircraft.Transform.Position) < 1f
        );

        // The classic aircraft makes about 17 m/s.
        var seconds = Vector3.Distance(course.Start, course.End) / 17f;
        Assert.InRange(
            Until(() => Vector3.Distance(aircraft.Transform.Position, course.End) < 3f),
            seconds - 5f,
            seconds + 5f
        );
    }

    [Fact]
    public void TheCountdownSkipsNoWarningAndLeavesNoMessageUp()
    {
        Timer.SyncTime(250);
        Timer.EnableOutOfAreaMsg();
        Timer.EnableCountdown();
        var warnings = new HashSet<string>();
        // The condition also collects: it runs once a frame, and the set keeps one copy of a text
        // that stays up for many frames. Seven different texts must have been seen by the time the
        // final message shows.
        Until(() =>
        {
            if (Timer.restrictedPlayInSecMsg.ActiveSelf)
                warnings.Add(Timer.restrictedAreaPlayMsgText.Value);
            return Timer.restrictedPlayMsg.ActiveSelf;
        });

        Assert.Equal(7, warnings.Count);
        Assert.False(Timer.outOfRestrictedAreaMsg.ActiveSelf);
    }

    [Fact]
    public void BombsFallInsideTheZoneAfterAWarning()
    {
        Load(MapCatalogue.Iceland, GameMode.BattleRoyaleTeam);
        var zone = BombingZone.Instance!;
        // An empty template is enough, as only the bombs' number and positions are read, from the
        // pool defined next.
        zone.bombExplosion = new Template("Bomb", _ => { });
        var bombs = Pools.Define("Explosion");
        zone.OnMatchStart();

        // The zone shows after about 150 s and the first bomb follows 15 to 19 s later, which is
        // the players' warning. After the zone has gone, the next one takes about 60 s.
        Assert.Equal(150f, Until(() => zone.IsShown), 2f);
        Assert.InRange(Until(() => bombs.Spawned.Count > 0), 15f, 19f);
        Until(() => !zone.IsShown);
        Assert.All(
            bombs.Spawned,
            bomb => Assert.InRange((bomb.Transform.Position - zone.Transform.Position).Flat.Length(), 0f, 175f)
        );
        Assert.Equal(60f, Until(() => zone.IsShown), 2f);
    }

    [Fact]
    public void AnAirDropComesOnceAndRestsWhereItWasAimed()
    {
        var map = Load(MapCatalogue.Iceland, GameMode.BattleRoyaleTeam).Map;
        var release = map.WaitingAreas[0].Centre.WithY(AirDropRules.ReleaseHeight);
        var ground = map.GroundBelow(release);
        // The same drop is announced twice with the id 1, and the second announcement must not
        // make another.
        for (var repeat = 0; repeat < 2; repeat++)
            AirDropManager.Instance!.ReceivedSpawnAirDrop(1, release, ground, Vector3.Up, "127");
        var drop = Assert.Single(Scene.FindAll<AirDropObjectController>());

        Assert.Equal(54.5f, Until(() => drop.currentState == AirDropObjectState.BoxSpawned), 1f);
        var crate = drop.BoxObject!.Require<AirDropBoxController>();
        // The crate's body turns kinematic when it has come to rest, so its position is compared
        // with the aimed ground only after this wait.
        Assert.InRange(Until(() => crate.body.IsKinematic), 20f, 45f);
        Assert.True(crate.laserLine.ActiveInHierarchy);
        Assert.Equal(AirDropBoxController.RestHeight, Vector3.Distance(ground, crate.Transform.Position), 0.01f);
        Until(() => !drop.BalloonObject!.ActiveSelf);
    }

    /// <summary>The map's world events, with nobody spawned and no round running.</summary>
    private MatchParts Load(string mapName, GameMode mode)
    {
        // The mode is set before the scene loads, so that the wiring in the callback already finds
        // it. That callback also fills parts, which is null until it has run.
        GameModeManager.Instance.gameMode = mode;
        MatchParts parts = null!;
        Scene.Register(
            mapName,
            () =>
            {
                parts = new MatchParts(MapCatalogue.Get(mapName));
                parts.Spawner.SceneObject.SetActive(false);
                AircraftWiring.Add(parts);
                ZoneWiring.Add(parts);
                BombingWiring.Add(parts);
                AirDropWiring.Add(parts);
            }
        );
        Scene.Load(mapName);
        Step(2);
        return parts;
    }

    /// <summary>Returns the seconds that it took.</summary>
    private float Until(Func<bool> condition)
    {
        var seconds = 0f;
        // The condition is tested before each step, so one that already holds returns 0 without a
        // frame. Waiting past 600 simulated seconds fails the test, which is the only check on
        // calls whose result is dropped.
        for (; !condition(); seconds += FrameSeconds)
        {
            Assert.True(seconds < 600f, "It never happened.");
            Step();
        }
        return seconds;
    }
}
