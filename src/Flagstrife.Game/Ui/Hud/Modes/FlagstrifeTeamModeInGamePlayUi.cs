/*
 * Fits the HUD to a timed team match by hiding the survivor, life, bag and zone parts. At the
 * countdown it resets the clock text and both scores, then runs the base's sequence, which shows
 * the team parts through the ShowMatchParts override.
 */
namespace Flagstrife.Game.Ui.Hud.Modes;

/// <summary>Two teams against the clock: scores in place of survivors, and no bag or zone.</summary>
public sealed class FlagstrifeTeamModeInGamePlayUi(InGamePlayUi hud) : GameModeInGamePlayUi(hud)
{
    public override void OnEnable() =>
        InGamePlayUi.Show(
            false,
            Hud.tamatoPickButton.SceneObject,
            Hud.lifeCountParent,
            Hud.finishedAliveCountParent,
            Hud.roundTimeParent,
            Hud.nonLauncherParent,
            Hud.storageBagParent,
            Hud.healthStoreParent,
            Hud.restrictedAreaTimerParent
        );

    public override void GameStartCountDownSharuThayo()
    {
        Hud.teamRoundTimeText.Value = "5:00";
        Hud.MyTeamKillCountText(0);
        Hud.EnemyTeamKillCountText(0);
        base.GameStartCountDownSharuThayo();
    }

    /// <summary>
    /// Hides the two parts that this mode's ShowMatchParts leaves out; the base call hides the
    /// rest.
    /// </summary>
    public override void PrivateRoomHideUi()
    {
        InGamePlayUi.Show(false, Hud.restrictedAreaTimerParent, Hud.healthStoreParent);
        base.PrivateRoomHideUi();
    }

    protected override void EnterWaitingArea() { }

    /// <summary>
    /// Does not call the base, so showing the match parts can't bring back the zone timer or health
    /// store.
    /// </summary>
    protected override void ShowMatchParts(bool shown) =>
        InGamePlayUi.Show(
            shown,
            Hud.teamModeFinishedCountParent,
            Hud.teamLifeSyncParent.SceneObject,
            Hud.distanceParent
        );
}
