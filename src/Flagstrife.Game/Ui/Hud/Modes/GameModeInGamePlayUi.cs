/*
 * Gives the modes' HUDs their common behaviour, which each mode adjusts through overrides.
 * FillPlayerLifeSyncPrefabs gives team members their rows and files each row under its player's id
 * in teamPlayersDictionary, where MarkRow later finds it to show a life count. The countdown and
 * both private-room methods go through ShowMatchParts, so one override there changes what they all
 * switch.
 */
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Modes;

/// <summary>What the modes' HUDs have in common.</summary>
public abstract class GameModeInGamePlayUi(InGamePlayUi hud) : IGameModeInGamePlayUi
{
    /// <summary>The life count that marks a row as out.</summary>
    protected const int Out = -1;

    public InGamePlayUi InGamePlayUi => hud;

    public virtual bool IsTeamMode => true;

    public bool MariTeamNaHudNavigationElementBatavva => IsTeamMode;

    protected InGamePlayUi Hud => hud;

    public abstract void OnEnable();

    /// <summary>
    /// With 2 lives and 3 icon pairs, the first two show green and the third red. The red list must
    /// be at least as long as the green one.
    /// </summary>
    public virtual void SetZorvLifeUi(int lifeCount)
    {
        for (var i = 0; i < hud.lifeGreenIcons.Count; i++)
        {
            hud.lifeGreenIcons[i].Enabled = i < lifeCount;
            hud.lifeRedIcons[i].Enabled = i >= lifeCount;
        }
    }

    /// <summary>
    /// Reads noOfLifes at the moment of the call, so a later change does not reach the row by
    /// itself.
    /// </summary>
    public virtual void SetLifesCount(PlayerManager diedPlayer) => MarkRow(diedPlayer, diedPlayer.noOfLifes);

    public virtual void SetUnRegisterPlayerAsDead(PlayerManager player) { }

    /// <summary>
    /// Rows and dictionary are cleared together; otherwise MarkRow could write a former player's
    /// lives into a row now given to someone else.
    /// </summary>
    public void ResetPlayerList()
    {
        foreach (var row in hud.teamPlayerList)
        {
            row.ClearAllData();
            row.SceneObject.SetActive(false);
        }
        hud.teamPlayersDictionary.Clear();
    }

    public void FillPlayerLifeSyncPrefabs(List<PlayerManager>? mariTeamNaPlayers)
    {
        // A null list asks TeamManager, and a null answer counts as an empty team, which leaves
        // the rows cleared and hidden.
        var team = mariTeamNaPlayers ?? TeamManager.Instance.MariTeamNaPlayerNuListApo() ?? [];
        ResetPlayerList();
        // Stops at the shorter list: with 5 players and 4 rows, the fifth gets neither a row nor a
        // number.
        for (var i = 0; i < Math.Min(team.Count, hud.teamPlayerList.Count); i++)
        {
            var (player, row) = (team[i], hud.teamPlayerList[i]);
            // The local player gets a row but no number, and its place still counts: if it is
            // second of four, the others are numbered 1, 3 and 4.
            if (!player.IsLocalPlayer())
            {
                player.HudNavigationElement?.indicatorNumber = i + 1;
                player.miniMapItem.SetAllowToSeeNumber(true, i + 1);
            }
            hud.teamPlayersDictionary[player.playerId.Id] = row;
            row.SetPlayer(player);
            row.SetRankBgColor(i);
            // Goes through LivesOf so that a mode can set the starting count without repeating
            // this loop.
            row.SetLifeAsCounts(LivesOf(player));
            row.SceneObject.SetActive(true);
        }
    }

    public virtual void GameStartCountDownSharuThayo()
    {
        UpdateManager.gamePlayExitUiCommand.Execute();
        PrivateRoomShowUi();
        UpdateManager.playerPlayingCommand.Execute();
        EnterWaitingArea();
        UpdateManager.countDownStartCommand.Execute();
        UpdateManager.inGamePlayUiResetBeforeCountDownStart.Execute();
    }

    public virtual void PrivateRoomHideUi()
    {
        ShowMatchParts(false);
        UpdateManager.inGamePlayUiResetBeforeCountDownStart.Execute();
    }

    public void PrivateRoomShowUi() => ShowMatchParts(true);

    public virtual void OnLocalPlayerSpawned()
    {
        hud.EnableUIOnLocalPlayerDied(true);
        hud.JaminUparUtaroTyareGunStatus();
    }

    public virtual void HelicopterParentEnable(bool enable)
    {
        hud.distanceParent.SetActive(enable);
        hud.AutoRunButtonEnable(enable);
    }

    protected virtual int LivesOf(PlayerManager player) => player.noOfLifes;

    protected virtual void EnterWaitingArea() => UpdateManager.waitingRoomHideCommandUi.Execute();

    /// <summary>Switches the parts that mean nothing in a private room.</summary>
    protected virtual void ShowMatchParts(bool shown) =>
        InGamePlayUi.Show(
            shown,
            hud.finishedAliveCountParent,
            hud.aliveCountParent,
            hud.teamLifeSyncParent.SceneObject,
            hud.distanceParent,
            hud.restrictedAreaTimerParent,
            hud.healthStoreParent
        );

    /// <summary>
    /// A player without a row is passed over.
    /// </summary>
    protected void MarkRow(PlayerManager player, int lives) =>
        hud.teamPlayersDictionary.GetValueOrDefault(player.playerId.Id)?.SetLifeAsCounts(lives);
}
