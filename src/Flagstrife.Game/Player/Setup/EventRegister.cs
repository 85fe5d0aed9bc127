/*
 * Wires up one player when RegisterEvent is called and undoes part of that in UnRegisterEvent.
 * Registration first applies the set for the kind of player, then the common set, and then waits
 * for the match and team managers. Code that subscribes to a publisher outliving the player hands
 * its reversal to AtUnregistration, which gathers these in one delegate. RegisterEvent should run
 * once per player, because a second run would add the handlers again.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Poses;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Player.Setup;

/// <summary>
/// Connects a player's events to their listeners. The player's own events die with it; only what it hangs on
/// longer-lived publishers has to be taken off again.
/// </summary>
public sealed class EventRegister : Script
{
    [Authored]
    public PlayerManager playerManager;

    [Authored]
    public TransformSync transformSync;

    /// <summary>
    /// The reversals gathered so far, run in the order they were added; null when there are none.
    /// </summary>
    private Action? _unregister;

    /// <param name="drivenHere">The player is the local one, or a bot that this client hosts.</param>
    public void RegisterEvent(bool drivenHere)
    {
        IEventRegister kind = drivenHere ? new LocalPlayerEventRegister() : new ClientPlayerEventRegister();
        kind.RegisterEvent(this);
        CommonRegistration(playerManager);
        Once(() => GameManager.instance, RegisterGameManagerEvents);
        Once(() => TeamManager.Instance, teams => playerManager.teamPlayerDead += teams.TeamPlayerDied);
    }

    public void UnRegisterEvent()
    {
        _unregister?.Invoke();
        // Cleared so that a second call does not run the same reversals again.
        _unregister = null;
    }

    internal void AtUnregistration(Action undo) => _unregister += undo;

    /// <summary>Subscribes as soon as a manager exists: at once if it already does.</summary>
    internal void Once<T>(Func<T?> manager, Action<T> subscribe)
        where T : class
    {
        // The routine is bound to this object's life, so a player that goes away before the
        // manager appears is not subscribed.
        Routine.RunWhileAlive(SceneObject, Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Until(() => manager().Exists());
            // The manager is fetched anew after the wait, so the subscriber gets the instance that
            // exists now.
            subscribe(manager()!);
        }
    }

    private static void CommonRegistration(PlayerManager player)
    {
        player.playerDied += player.animationController.OnPlayerDied;
        player.playerDied += player.weaponManager.OnPlayerDied;
        player.playerDied += player.playerId.OnPlayerDied;
        player.playerDied += player.playerHealth.OnPlayerDied;
        player.playerDied += player.fpsController.OnPlayerDied;
        player.playerDied += player.playerConfig.OnPlayerDead;
        player.onePlayerDied += UiReferences.InGamePlayUi.deadInformationPanel.AddDeadEntry;
        player.playerDiedInformation += UiReferences.RespawningUiPanel.SetDeathInformation;
        player.playerViewManager.playerViewChanged += player.weaponManager.OnPlayerViewChanged;
        player.playerRespawned += player.fpsController.OnPlayerRespawn;
        player.playerRespawned += player.animationController.OnPlayerSpawned;
        player.playerRespawned += player.playerHealth.OnPlayerSpawned;
        player.playerRespawned += player.playerId.OnPlayerSpawned;
        player.playerRespawned += player.weaponManager.OnPlayerSpawned;
    }

    private void RegisterGameManagerEvents(GameManager match)
    {
        match.roundLimitReached += playerManager.OnRoundLimitReached;
        match.roundLimitReached += playerManager.weaponManager.OnRoundLimitReached;
        // Needs no reversal, because here the player is the publisher and the match only listens.
        playerManager.playerDied += match.OnPlayerDied;
        AtUnregistration(() =>
        {
            match.roundLimitReached -= playerManager.OnRoundLimitReached;
            match.roundLimitReached -= playerManager.weaponManager.OnRoundLimitReached;
        });
    }
}
