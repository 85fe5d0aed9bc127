/*
 * Runs two clocks for an enemy player. The fire clock decides every two seconds whether the enemy
 * is near enough and hides its icon; a shot reported in between restarts that clock and shows the
 * icon if the last decision was yes. The footstep clock shows or hides the separate footstep icon
 * each second, and only while the main icon is hidden. Distances come from the game mode once, on
 * creation.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>Shows an enemy on the minimap while it gives itself away by shots or footsteps.</summary>
public sealed class MinimapsItemsController : ComponentBase
{
    private const float FireCheckSeconds = 2f;
    private const float FootStepCheckSeconds = 1f;

    [Authored]
    public PlayerManager playerManager;

    public bool isEnemyPlayer;

    /// <summary>The mode's distances; none in a mode without enemies on the map.</summary>
    public IMinimapsItemsController? iMinimapsItemsController;

    /// <summary>
    /// Both are zero in a mode without distances, and then nothing counts as heard, as no squared
    /// distance is below zero.
    /// </summary>
    private (int Fire, int FootSteps) _metres;
    /// <summary>
    /// Remembers that a shot has already shown the icon, so that further shots do not show it
    /// again.
    /// </summary>
    private bool _isShownByFire,
        _isInsideFireDistance;
    private float _fireClock,
        _footStepClock;

    private bl_MiniMapItem Icon => playerManager.miniMapItem;

    private bool IsEnemy => isEnemyPlayer && !playerManager.IsLocalPlayer();

    /// <summary>"The player became active": it has just fired.</summary>
    public void PlayerActiveThayo()
    {
        // Restarting the clock keeps the icon up for two seconds after the latest shot. It also
        // puts off the next distance check, so steady fire goes on using the earlier answer.
        _fireClock = 0f;
        if (_isShownByFire || !_isInsideFireDistance || !IsEnemy)
            return;
        playerManager.gameModePlayerManager.ShowEnemyPlayerMinimapIcon();
        _isShownByFire = true;
    }

    /// <summary>
    /// Leaves _isShownByFire alone, yet the next fire check hides this icon too, because HideIcon
    /// goes by what is visible.
    /// </summary>
    public void ShowEnemyMinimapIconForEnemyDetector()
    {
        if (Icon.graphicAvailable)
            return;
        Icon.ShowItem();
        playerManager.miniMapFootStepItem.HideItem();
    }

    protected override void OnCreate()
    {
        isPoolableObject = true;
        iMinimapsItemsController = GameModeManager.Instance.OrNull()?.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleMinimapsItemsController(),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortMinimapsItemsController(),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeMinimapsItemsController(),
            _ => null,
        };
        _metres = iMinimapsItemsController is { } distances
            ? (distances.EnemyFireMinimapDistance(), distances.FootStepMinimapDistance())
            : (0, 0);
    }

    protected override void OnFrame()
    {
        if (!IsEnemy)
            return;
        // Outside play both clocks stand still and the icon is hidden as soon as it appears.
        if (GameManager.gameState != GameState.Playing)
        {
            HideIcon();
            return;
        }
        // The icon is hidden even when the enemy is near: being near only allows the next shot to
        // show it.
        if ((_fireClock += Clock.Delta) > FireCheckSeconds)
        {
            (_fireClock, _isInsideFireDistance) = (0f, IsHeardWithin(_metres.Fire));
            HideIcon();
        }
        if ((_footStepClock += Clock.Delta) > FootStepCheckSeconds)
            CheckFootSteps();
    }

    private void CheckFootSteps()
    {
        _footStepClock = 0f;
        // Needs an enemy that moves, is within range and whose mode allows footsteps. Failing any
        // of these hides the footstep icon, so it can outlast the steps by about a second.
        if (
            !Icon.graphicAvailable
            && playerManager.fpsController.appliedSpeed > 0f
            && IsHeardWithin(_metres.FootSteps)
            && playerManager.gameModePlayerManager.IsShowFootSteps()
        )
            playerManager.miniMapFootStepItem.ShowItem();
        else
            playerManager.miniMapFootStepItem.HideItem();
    }

    /// <summary>
    /// Compares squares to spare the root: for 20 metres the squared distance must be below 400, so
    /// exactly 20 is out of range. A hidden player, or the lack of a local one, counts as not
    /// heard.
    /// </summary>
    private bool IsHeardWithin(int metres) =>
        !playerManager.isPlayerHidden
        && GameManager.instance.OrNull()?.LocalPlayer.OrNull() is { } listener
        && Vector3.DistanceSquared(listener.Transform.Position, Transform.Position) < metres * metres;

    private void HideIcon()
    {
        _isShownByFire = false;
        if (Icon.graphicAvailable)
            Icon.HideItem();
    }
}
