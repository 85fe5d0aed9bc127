using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>An offline battle royale whose player opens his canopy at its height over the water, swims in the sea as the play area leaves him, and is warned and hurt.</summary>
public sealed class SeaLandingScenario : MatchScenario
{
    private static readonly Vector3 OpenSea = new(0f, 0f, -1100f);

    protected override void Play()
    {
        Step("Come down in the sea");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Board();
        LeaveAircraft();
        var helicopters = Scene.FindAll<RccHelicopter>().Count();
        Expect(helicopters == 3, $"three of the island's ten helicopters in play offline, not {helicopters}");
        Me.Transform.Position = OpenSea + Vector3.Up * 400f;
        Until(() => Me.parachuteController.parachuteOpened, limit: 30f);
        var opening = Here.Y - GameMap.SeaLevel;
        Expect(opening is > 295f and <= 300f, $"the canopy opened {opening:0} m over the water");
        Until(() => Me.isSwimming, limit: 60f);
        // Floating on the water is landing: the canopy must not lie over him and his view while he swims.
        Frames(3);
        var canopy = Me.parachute.OrNull()?.SceneObject;
        Expect(
            Me.parachuteController.localPlayerLanded && canopy?.ActiveInHierarchy != true,
            $"landed as he swims, canopy {(canopy is null ? "gone" : canopy.ActiveInHierarchy ? "shown" : "hidden")}, {Here.Y - GameMap.SeaLevel:0.0} m over the water"
        );
        Picture("landed-in-the-sea");
        Seconds(3f);
        Expect(GameManager.gameState == GameState.Playing);
        Picture("swimming");

        // The swimmer is always seen from behind, and turns his body to his course.
        Step("The minimap's arrow turns with the swimmer");
        SwimAndFollowTheArrow(Key.S, Key.D);
        Picture("swum-south-east");
        SwimAndFollowTheArrow(Key.W, Key.A);

        Step("Be warned and hurt outside the play area");
        var area = RestrictedArea.Instance!;
        var hud = UiReferences.InGamePlayUi;
        var message = hud.restrictedAreaTimer.outOfRestrictedAreaMsg;
        var pulse = hud.bloodSplatEffect.bloodSplatImage.SceneObject;
        Until(() => !area.AmIInSide(Here, false), limit: 400f, KeepBotsAway);
        Until(() => message.ActiveInHierarchy && pulse.ActiveInHierarchy, limit: 5f, KeepBotsAway);
        Picture("warned");
        Until(() => Me.playerHealth.Health < 100f, limit: 30f, KeepBotsAway);

        // Hiding the HUD ends the warning; it comes back with the HUD while the player is still outside.
        Step("Stay warned when the HUD shows again");
        hud.SceneObject.SetActive(false);
        Seconds(2f);
        hud.SceneObject.SetActive(true);
        Until(() => message.ActiveInHierarchy && pulse.ActiveInHierarchy, limit: 5f, KeepBotsAway);
        var health = Me.playerHealth.Health;
        Until(() => Me.playerHealth.Health < health, limit: 30f, KeepBotsAway);
        Expect(Me.isSwimming && pulse.ActiveInHierarchy);
        Picture("hurt");
    }

    /// <summary>Swims with the keys held, and checks that the arrow points along the course swum.</summary>
    private void SwimAndFollowTheArrow(params Key[] keys)
    {
        var from = Here;
        HoldFor(4f, keys);
        var course = (Here - from).Flat;
        var swum = MathF.Atan2(course.X, course.Z) * Maths.RadiansToDegrees;
        var arrow = -bl_MiniMap.Instance!.PlayerIcon.RectTransform.LocalAngles.Z;
        var seen =
            $"{CameraManager.CurrentCameraMode}: swum {course.Length():0} m toward {swum:0}°, arrow at {arrow:0}°, body at {Me.Transform.Angles.Y:0}°";
        Expect(course.Length() > 2f && MathF.Abs(Maths.DeltaAngle(swum, arrow)) < 30f, seen);
    }
}
