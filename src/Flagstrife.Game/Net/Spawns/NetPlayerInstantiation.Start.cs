using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Spawns;

// From the loaded map to the start of the match: the local player's order, and the wait for the master's word.
public sealed partial class NetPlayerInstantiation
{
    private const float AreaSettleSeconds = 2f;
    private const float SlowDeviceSettleSeconds = 5f;

    /// <summary>A device that is held to a quality step beyond this one gets longer to load.</summary>
    private const int SlowDeviceQualityStep = 4;

    private const float ResendSeconds = 5f;
    private const float YardStartSeconds = 5f;
    private const float HiddenHudSeconds = 3f;
    private const float BotFillCheckSeconds = 2f;

    /// <summary>Set by the mode when the waiting area has loaded.</summary>
    public bool createLocalPlayerAllowed;

    public bool matchmakingTimeOutRunning;

    private bool _onceGameStarted;
    private int _matchmakingWait;

    private static bool IsPrivateMatch => GameManagerForNetwork.Instance?.roomtype == RoomType.Private;
    private static bool MustFillRoom => Online.IsMaster && !NetPropertiesHelper.GetMatchMakingCompletedProperty();

    /// <summary>
    /// Closes the room after a while, and leaves it if its match has still not started. Only the room's master may
    /// close it, and the match server does so itself when its matchmaking ends.
    /// </summary>
    private static IEnumerator<Wait> DisableRoomIfTakenTooLong()
    {
        yield return Wait.Seconds(UpdateChecker.RoomCloseTimeForClient);
        yield return Wait.Until(() => Online.InRoom);
        if (Online.IsMaster)
            Online.Client.SetAccess(isOpen: false, isListed: false);
        if (!NetPropertiesHelper.GetGameStartProperty())
            UiReferences.InGamePlayUi.optionMenuPanel?.OnWarningExitButtonClicked();
    }

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        yield return Wait.For(WaitForRoom());
        StartRoutine(DisableRoomIfTakenTooLong());
        StartRoutine(SendPlayerBeacon());
        yield return Wait.Until(() => Online.InRoom);
        var order = OpenScene();
        _gameModePlayerCreate.LoadWaitingArea(order.Position);
        yield return Wait.Until(() => createLocalPlayerAllowed);
        yield return Wait.Seconds(
            DynamicQualitySettings.minQualityStep > SlowDeviceQualityStep ? SlowDeviceSettleSeconds : AreaSettleSeconds
        );
        while (!IsLocalPlayerCreated)
        {
            if (!_onceGameStarted)
            {
                Routine.Kill(_matchmakingWait);
                _matchmakingWait = Routine.RunWhileAlive(SceneObject, TimeOutForMatchMaking());
            }
            var place = PlayerSpawner.Instance.GetWaitingAreaRandomSpawnPos();
            Orders.SendSpawnOnNetwork(
                order with
                {
                    Position = place.position,
                    Rotation = place.Rotation,
                    TeamValue = _gameModePlayerCreate.GetPreTeamIdentity(),
                    IsCreatingOrJoining = PlayerCreateStrategy.IsCreatingOrJoining,
                }
            );
            yield return Wait.Seconds(ResendSeconds);
        }
    }

    private IEnumerator<Wait> TimeOutForMatchMaking()
    {
        if (!IsPrivateMatch && GameManager.CurrentGameState == GameState.PrivateRoom)
        {
            yield return Wait.Seconds(YardStartSeconds);
        }
        else
        {
            matchmakingTimeOutRunning = true;
            for (var count = 0; ; count++)
            {
                UiReferences.InGamePlayUi.SetMatchMakingTimerText(count);
                if (Online.InRoom && !Online.IsMaster && _gameModePlayerCreate.ShouldProceedAhead())
                    break;
                yield return Wait.Seconds(1f);
            }
            if (_gameModePlayerCreate.HideUiBeforeMatchStartTimerOver())
                yield return Wait.Seconds(HiddenHudSeconds);
            if (!IsPrivateMatch && MustFillRoom)
                yield return Wait.For(FillRoomAsMaster());
        }
        _onceGameStarted = true;
        matchmakingTimeOutRunning = false;
        GameManager.instance.OrNull()?.ActionOnGameStart();
    }

    /// <summary>This client has become the master at the last moment, and no one has ordered the bots.</summary>
    private IEnumerator<Wait> FillRoomAsMaster()
    {
        _onceGameStarted = true;
        do yield return Wait.Seconds(BotFillCheckSeconds);
        while (Orders.isSpawningPlayer);
        if (MustFillRoom)
            _gameModePlayerCreate.SpawnRequiredAiAfterMatchMaking();
    }
}
