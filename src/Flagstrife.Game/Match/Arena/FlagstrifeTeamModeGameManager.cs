/*
 * Runs an arena round on one client. FreezeTimeProcess readies the local player at once and queues
 * two delayed steps, the later of which clears the pockets and moves the players to spawn points.
 * StartRound launches a coroutine that counts down, opens play and then ticks the round clock
 * until the round is over. The game-start property links the clients: it is set as the round
 * starts and cleared at its end, and a client in a room that is not the server stops when it reads
 * false. Private rooms skip the setup and the clock.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Arena;

/// <summary>Two teams fight a timed round in an arena, with no aircraft and no play area.</summary>
public sealed class FlagstrifeTeamModeGameManager(GameManager hub) : MatchStrategy(hub)
{
    private const int CountdownSeconds = 5;
    private const float SettleDelay = 1f;
    private const float LineUpDelay = 2f;
    private const float QuietBackground = 0.05f;
    private static readonly TimeSpan RoundLength = TimeSpan.FromMinutes(MatchNumbers.ArenaMinutes);

    /// <summary>
    /// Stays 0 until StartRound launches the clock, so a match abandoned earlier, or a private
    /// room, hands 0 to Kill.
    /// </summary>
    private int _roundClock;

    protected override float VictoryLapSeconds => 20f;

    public override void Start()
    {
        if (GameManager.IsPrivateRoomScene)
            ItemManager.Instance.OrNull()?.DisableAllItems();
    }

    public override void FreezeTimeProcess()
    {
        if (!GameManager.IsPrivateRoomScene)
            PrepareLocalPlayer(LocalPlayer);
        base.FreezeTimeProcess();
    }

    public override void StartRound()
    {
        if (GameManager.IsPrivateRoomScene)
        {
            gameManager.OnGameStart();
            return;
        }
        // Set before the clock starts, because IsRoundOver on a client in a room reads a false
        // value as the end of the round.
        NetPropertiesHelper.SetGameStartProperty(true);
        _roundClock = Routine.RunWhileAlive(gameManager.SceneObject, RunRoundClock());
    }

    public override bool IsRestrictedAreaAvailable() => false;

    public override PlayerSpawnPos GetNextSpawnPosition(PlayerManager player) =>
        PlayerSpawner.Instance.GetRandomSpawnPos(player.playerId.TeamId);

    protected override void AbandonMatch()
    {
        // Killed first, so that the clock cannot run out and report a round limit for a match that
        // is being abandoned.
        Routine.Kill(_roundClock);
        base.AbandonMatch();
    }

    /// <summary>Online only the master's word ends the round, and a client that is cut off waits for it.</summary>
    private static bool IsRoundOver(TimeSpan left) =>
        IsOffline || NetworkManager.IsServer
            ? left <= TimeSpan.Zero
            : NetworkManager.InRoom && !NetPropertiesHelper.GetGameStartProperty();

    private void PrepareLocalPlayer(PlayerManager player)
    {
        gameManager.minimap?.SetTarget(player.Transform);
        player.parachute.OrNull()?.SceneObject.Destroy();
        player.playerParachuteBag.Destroy();
        player.damageHandler.EnableTakeDamage();
        player.gameethaydamagenailevanu = false;
        player.playerVerticalRotation.PlayerLanded();
        player.ShowMinimapIconsOfCamera(false);
        // Safe to call before the team is known: the setter's routine waits for a valid team id
        // before it fills a table.
        FlagstrifeWeaponSetter.Instance?.SetTeamTableWeapons();
        UpdateManager.gamePlayExitUiCommand.Execute();
        GameManager.canDisableOtherPlayerAnimator = true;

        player.InvokeActionCancelOnDestroy(
            () =>
            {
                player.fpsController.landing = false;
                Hud.gunStatus.SetWeaponAmmoText();
            },
            SettleDelay
        );
        // Both delays count from this call, so the line-up follows the settling step by one second
        // (2 against 1).
        player.InvokeActionCancelOnDestroy(LineUp, LineUpDelay);
    }

    /// <summary>Everyone starts on the team's spawn points with empty pockets.</summary>
    private void LineUp()
    {
        AmmoManager.Instance.ResetAllAmmo();
        ForgetPickedItemsSoon();
        UiReferences.ItemInteractionUi.ResetAllPickedItemList();
        LocalPlayer.weaponManager.LoadWeaponData();
        Hud.SetBagStoragePercentage(LocalPlayer.BagStoragePercentage());
        Hud.ThirdJaminParUtaryo();

        // The controller is off while the loop moves players, so that it cannot act on the local
        // one in mid-move. Leaving the method before it is turned on again would leave the player
        // unable to walk.
        LocalPlayer.characterController.Enabled = false;
        // One at a time, since the arena's spawner judges a point by where players stand now: each
        // move has to be done before the next point is chosen.
        foreach (var player in gameManager.playerList.Values)
            player.ResetFlagstrifePlayerPosition(GetNextSpawnPosition(player));
        LocalPlayer.characterController.Enabled = true;

        gameManager.backGroundAudioSource?.Volume = QuietBackground;
        LocalPlayer.thirdPersonCamera.tpsControl?.PlayerLanded();
        Hud.BadhaPlayerNuNavigationHudDekhado(true);
    }

    private IEnumerator<Wait> RunRoundClock()
    {
        Hud.StartRoundCountDownEnable(true);
        for (var count = CountdownSeconds; count > 0; count--)
        {
            Hud.StartRoundCountDown(count);
            yield return Wait.Seconds(1f);
        }
        Hud.StartRoundCountDownEnable(false);
        AudioManager.Instance.PlaySfx("LetsGo", gamePlayCategory: true, ifNotPlaying: true);
        GameManager.CurrentGameState = GameState.Playing;
        gameManager.OnGameStart();

        // The end is fixed once and the time left is worked out from it on each pass, so slow
        // waits do not add up. If a one-second wait takes 1.2 seconds, the clock drops by 1.2.
        var end = InternetTimeFetcher.GetCurrentDateTime() + RoundLength;
        Deadline = end;
        for (var left = RoundLength; !IsRoundOver(left); left = end - InternetTimeFetcher.GetCurrentDateTime())
        {
            // A client that waits for the master's word can pass zero, and then keeps the last
            // text instead of showing a negative time. With 125 seconds left the text is 2:05.
            if (left > TimeSpan.Zero)
                Hud.teamRoundTimeText.Value = $"{left.Minutes}:{left.Seconds:00}";
            yield return Wait.Seconds(1f);
        }
        // On the server this is the signal that ends the loops of the waiting clients.
        NetPropertiesHelper.SetGameStartProperty(false);
        gameManager.OnRoundLimitReachedMethod();
    }
}
