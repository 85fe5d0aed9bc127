/*
 * Lifts the local player of an offline match straight up, tells his parachute controller to jump,
 * and follows him through diving, canopy and landing to a change of camera. Each step waits for
 * the state it needs before its picture is taken, so the steps work only in this order. The player
 * and controller fetched for the fall serve the checks up to the landing.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

/// <summary>A jump over the island with no aircraft: free fall, canopy, landing, and both views on the ground.</summary>
public sealed class SkydiveScenario : Scenario
{
    private const float JumpHeight = 500f;

    protected override void Play()
    {
        Step("Spawn in an offline battle royale");
        Stage(LongLivedObjects.AddInterface);
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        LoadScene(MapCatalogue.Iceland);
        Until(() => GameManager.localPlayerAvailable);
        Seconds(3f);
        Picture("waiting");

        Step("Fall");
        var player = GameManager.instance.localPlayer;
        var jump = player.parachuteController;
        // The lift must come before the jump call, which would otherwise start at ground level:
        // from a spawn point at 20 m, the fall begins at 520 m.
        player.Transform.Position += Vector3.Up * JumpHeight;
        jump.OnJumpClicked();
        Seconds(2f);
        Expect(jump.mState == DiverState.Diving);
        Picture("falling");

        Step("The canopy opens by itself");
        Until(() => jump.mState == DiverState.Parachute);
        Seconds(2f);
        Picture("canopy");

        Step("Land");
        Until(() => jump.localPlayerLanded, limit: 40f);
        Seconds(2.5f);
        Expect(GameManager.gameState == GameState.Playing);
        Expect(VirtualCamera.ActiveCamera == player.GetCurrentCameraController().playerCamera);
        Picture("landed");

        Step("Switch view");
        var before = CameraManager.CurrentCameraMode;
        new NextCameraModeComand().Execute();
        Seconds(0.5f);
        Expect(CameraManager.CurrentCameraMode != before);
        Picture("other-view");
    }
}
