/*
 * Plays one match straight through, so each step starts from the state the one before left the
 * player in: flight and landing, then movement on foot, climbing, and last water, a fall and
 * death. MoveOnFoot, Climb and SwimFallAndDie take points of the map as their stage and drive the
 * player mostly by key presses. Until waits for a state of the game, Expect checks it and Picture
 * records it. SwimFallAndDie has to come last, since it ends with the player dead and the round
 * completed.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>An offline battle royale with no fighting: the flight, the jump, every way to move, and the play area.</summary>
public sealed class DropScenario : MatchScenario
{
    protected override void Play()
    {
        Step("Wait for the match");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Seconds(4f);
        Picture("waiting");

        Step("Ride the aircraft");
        Board();
        Seconds(4f);
        Picture("aircraft");

        Step("Jump over the island");
        // Level distance from the map's origin, so the aircraft's height has no part in it: above
        // (300, 400) it is exactly 500 out and the wait goes on.
        Until(() => GameManager.instance.helicopterMotion!.Transform.Position.Flat.Length() < 500f, limit: 90f);
        LeaveAircraft();
        Seconds(3f);
        Picture("free-fall");

        Step("Steer, and open the canopy");
        Expect(SpeedHolding(Key.W) > 5f);
        Until(() => Here.Y < 500f, limit: 60f);
        Press(Key.Space);
        Until(() => Me.parachuteController.mState == DiverState.Parachute);
        Seconds(2f);
        Picture("canopy");
        Land();
        Expect(GameManager.gameState == GameState.Playing);
        Picture("landed");

        MoveOnFoot();
        Climb();
        SwimFallAndDie();
    }

    private void MoveOnFoot()
    {
        Step("Walk and sprint");
        var road = Map.Vehicles[0];
        PlaceAt(road.Position, road.Yaw);
        // The yardstick for the other gaits: if this gives 3, the sprint must beat 3.6 and the
        // crouch stay below 3.
        var walk = SpeedHolding(Key.W);
        Picture("walking");
        Expect(walk > 2f);
        Expect(SpeedHolding(Key.W, Key.LeftShift) > walk * 1.2f);
        Picture("sprinting");

        Step("Crouch and crawl");
        // Back to the same start and heading, so that crouching is measured over the ground the
        // walk was.
        PlaceAt(road.Position, road.Yaw);
        Press(Key.C);
        Expect(SpeedHolding(Key.W) < walk && Legs.crouching);
        Picture("crouching");
        Press(Key.Z);
        Seconds(1f);
        Expect(SpeedHolding(Key.W) > 0.3f && Legs.proning);
        Picture("crawling");
        Press(Key.Z);
        Seconds(1.5f);

        Step("Jump");
        // Read before the key press, because the jump is judged by height gained: from ground at
        // 12 the player must pass 12.8.
        var ground = Here.Y;
        Press(Key.Space);
        Until(() => Here.Y > ground + 0.8f, limit: 1f);
        Picture("jumping");
        Until(() => Legs.isGrounded);

        Step("Switch view");
        Press(Key.V);
        Until(() => CameraManager.CurrentCameraMode == CameraMode.FPS, limit: 2f);
        Seconds(1f);
        Picture("first-person");
        Press(Key.V);
        Until(() => CameraManager.CurrentCameraMode == CameraMode.ThirdPerson, limit: 2f);
    }

    private void Climb()
    {
        Step("Vault a wall");
        var road = Map.Vehicles[0];
        var heading = Quaternion.Euler(0f, road.Yaw, 0f);
        var wall = new SceneObject("Wall") { Tag = GameTags.GreyWall };
        // Half the wall's height of 1.6 is 0.8, so its foot is level with the road point; it
        // stands across the player's way, its near face 1.8 ahead.
        wall.Transform.SetPose(road.Position + heading * new Vector3(0f, 0.8f, 2f), heading);
        wall.Add<BoxCollider>(box => box.Size = new Vector3(4f, 1.6f, 0.4f));
        PlaceAt(road.Position, road.Yaw);
        HoldFor(1f, Key.W);
        Press(Key.W, Key.Space);
        Seconds(0.5f);
        Picture("vaulting");
        HoldFor(3f, Key.W);
        // In the wall's own space its far face lies at 0.2, so the player must be clearly beyond
        // it, not on top.
        Expect(wall.Transform.InverseTransformPoint(Here).Z > 0.4f);

        Step("Climb a ladder");
        var ladder = Map.Ladders[0];
        // Starts 1.5 out from the ladder's foot on the side it faces, turned by 180 degrees to
        // look at it.
        PlaceAt(ladder.Bottom + Quaternion.Euler(0f, ladder.Yaw, 0f) * Vector3.Forward * 1.5f, ladder.Yaw + 180f);
        Hold(Key.W);
        Until(() => Legs.climbladder && Here.Y > ladder.Bottom.Y + 1f, limit: 5f);
        Picture("ladder");
        // The key stays down until the ladder lets go and a moment longer, which carries the
        // player forward off its top end.
        Until(() => !Legs.climbladder, limit: 30f);
        Seconds(0.2f);
        Release(Key.W);
        Seconds(1f);
        Expect(Here.Y > ladder.Top.Y - 0.5f);

        Step("Climb stairs");
        // The role must equal these two flags exactly; a wedge with a further flag is passed over.
        // The height range picks flights of about one storey.
        var stairs = Map.Solids.Last(solid =>
            solid is { Shape: SolidShape.Wedge, Role: SolidRole.Collides | SolidRole.Far, Size.Y: > 2.5f and < 3.5f }
        );
        var uphill = stairs.Axes.Forward;
        PlaceAt(Map.GroundBelow(stairs.Centre - uphill * 1.5f + Vector3.Up * 0.3f), Quaternion.Look(uphill).Angles.Y);
        Hold(Key.W);
        Until(() => Here.Y > stairs.Centre.Y + 0.8f, limit: 5f);
        Release(Key.W);
        Picture("stairs");
        Expect(Map.IsLineClear(Eye.Position, Here + Vector3.Up * 1.4f));
    }

    private void SwimFallAndDie()
    {
        Step("Swim");
        PlaceAt(new Vector3(0f, 0f, -1100f), 0f);
        Until(() => Me.isSwimming, limit: 5f);
        Expect(SpeedHolding(Key.W) > 1f);
        Picture("swimming");

        Step("Take fall damage");
        var road = Map.Vehicles[1];
        PlaceAt(road.Position, road.Yaw);
        // The fall must start from firm ground, or water could still be what the player is in.
        Until(() => !Me.isSwimming && Legs.isGrounded);
        Seconds(1f);
        Me.Transform.Position += Vector3.Up * 14f;
        Until(() => Me.playerHealth.Health < 100f, limit: 5f);
        Expect(Me.IsAlive());
        Picture("fallen");

        Step("Die outside the play area");
        var area = RestrictedArea.Instance!;
        string? killer = null;
        // Subscribed before the long waits, so that the name is caught whenever death comes.
        Me.playerDiedInformation += (_, shooter, _, _) => killer = shooter;
        Until(() => Map.Vehicles.Any(point => !area.AmIInSide(point.Position, false)), limit: 400f, KeepBotsAway);
        // Of the vehicle points, the one farthest from the area, so the shrinking edge has left it
        // well behind.
        var outside = Map.Vehicles.MaxBy(point => area.MySqrDistanceFromArea(point.Position));
        PlaceAt(outside.Position, Quaternion.Look(area.Transform.Position - outside.Position).Angles.Y);
        Seconds(2f);
        Picture("outside");
        Until(() => !Me.IsAlive(), limit: 200f, KeepBotsAway);
        Assert.Equal("Playzone", killer);
        Seconds(1f);
        Picture("dead");
        Until(() => GameManager.gameState == GameState.RoundCompleted);
    }
}
