using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Flight;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Strategies;

/// <summary>The time line of a mode whose players jump from the drop aircraft into a shrinking play area.</summary>
public abstract class DropMatchStrategy(GameManager hub) : MatchStrategy(hub)
{
    private const float ParkDelay = 1.5f;
    private const float ColliderOffSeconds = 1.5f;

    private static readonly TimeSpan LongestOfflineMatch = TimeSpan.FromMinutes(35);

    public override bool HideUiBeforeMatchStartTimerOver()
    {
        UpdateManager.gamePlayExitUiCommand.Execute();
        return true;
    }

    public override void FreezeTimeProcess()
    {
        if (gameManager.helicopterMotion.OrNull() is { SceneObject.ActiveSelf: false } aircraft)
            Board(aircraft);
        base.FreezeTimeProcess();
    }

    public override void StartRound()
    {
        if (!GameManager.IsPrivateRoomScene)
        {
            NetPropertiesHelper.SetGameStartProperty(true);

            // A player with a parachute starts playing by landing.
            if (LocalPlayer.Exists() && !LocalPlayer.playerParachuteBag.Exists())
                GameManager.gameState = GameState.Playing;
        }
        if (IsOffline)
            Deadline = InternetTimeFetcher.GetCurrentDateTime() + LongestOfflineMatch;
        gameManager.OnGameStart();
    }

    public override bool IsRestrictedAreaAvailable() => true;

    public override PlayerSpawnPos GetNextSpawnPosition(PlayerManager player) =>
        PlayerSpawner.Instance.GetRandomSpawnPos(player.IsLocalPlayer());

    public override void SetPlayerPointTransformInMinimap(RectTransform point)
    {
        if (gameManager.miniMapMarking.OrNull() is not { } marking)
            return;
        marking.SetPlayerPointTransform(point);
        marking.Enabled = true;
    }

    /// <summary>Starts the flight, moves the view into it and undoes what happened in the waiting area.</summary>
    protected virtual void Board(HelicopterMotion aircraft)
    {
        gameManager.minimap?.SetTarget(aircraft.Transform);
        aircraft.SceneObject.SetActive(true);
        gameManager.helicopterCamera?.SetActive(true);

        LocalPlayer.weaponManager.laserBeam.EnableAimCrossHair(false);
        LocalPlayer.fpsCamera.EnableCamera(false);
        LocalPlayer.thirdPersonCamera.EnableCamera(false);
        LocalPlayer.ShowMinimapIconsOfCamera(false);
        LocalPlayer.ResetPlayerAfterWaitingAreaTime();
        // The arms and their camera, which draws them over the screen, would float over the aircraft: a first-person
        // player rides unseen, and the arms come back with the first-person view after the landing.
        LocalPlayer.playerViewManager.fpsCharacter.OrNull()?.SetActive(false);
        PlayerSpawner.Instance.WaitingAreaPositionEnable(true);
        After(ParkDelay, ParkLocalPlayer);

        if (GameManager.gameState != GameState.PrivateRoom)
        {
            GameManager.inAirPlane = true;
            Hud.SecondHelicopterChaluThayu();
        }
        ItemManager.Instance.OrNull()?.MaliGyeliItemFarithiOnKaro();
    }

    /// <summary>The avatar waits out of sight while its player rides.</summary>
    private void ParkLocalPlayer()
    {
        ForgetPickedItemsSoon();
        if (!LocalPlayer.Exists() || LocalPlayer.spawnedFromHelicopter)
            return;
        var collider = LocalPlayer.characterController;
        collider.Enabled = false;
        LocalPlayer.ResetPlayerPosition(PlayerSpawner.Instance.GetWaitingAreaPositionWhileStartingHeli());
        After(ColliderOffSeconds, () => collider.Enabled = true);
    }
}
