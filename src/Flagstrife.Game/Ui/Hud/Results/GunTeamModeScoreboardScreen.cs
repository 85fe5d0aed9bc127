/*
 * Lays the kill tables of two teams over the results and holds the rewards back until the player
 * taps. Show sets the banner, fills both sides through Fill and opens the panel last.
 * TapToContinueClicked closes the panel and starts the chain of popups on the ScoreboardScreen.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>The kills of both teams, player by player.</summary>
public sealed class GunTeamModeScoreboardScreen : Script
{
    [Authored]
    public SceneObject teamGunModePanel,
        victoryGunTeamModeImage,
        defeatGunTeamModeImage;

    [Authored]
    public Text myTeamKillsText,
        enemyTeamKillsText;

    [Authored]
    public List<TeamBoardRow> myTeamRows = [],
        enemyTeamRows = [];

    /// <summary>Of the local player's row.</summary>
    [Authored]
    public Color myBoardColor;

    /// <summary>Each team comes best first. Players beyond the last row count only towards the total.</summary>
    public void Show(bool victory, List<PlayerManager> own, List<PlayerManager> opponents)
    {
        victoryGunTeamModeImage.SetActive(victory);
        defeatGunTeamModeImage.SetActive(!victory);
        Fill(myTeamRows, myTeamKillsText, own);
        Fill(enemyTeamRows, enemyTeamKillsText, opponents);
        teamGunModePanel.SetActive(true);
    }

    public void TapToContinueClicked()
    {
        teamGunModePanel.SetActive(false);
        UiReferences.ScoreboardScreen.EventsDekhadoTamari();
    }

    /// <summary>
    /// A board that was never tapped is closed with the screen, without starting the rewards.
    /// </summary>
    protected override void OnDisable() => teamGunModePanel.SetActive(false);

    private void Fill(List<TeamBoardRow> rows, Text total, List<PlayerManager> players)
    {
        total.Value = $"{players.Sum(player => player.playerMissionProgress.NoOfKills)}";
        foreach (var (i, row) in rows.Index())
        {
            // Spare rows are hidden: five players on eight rows fill rows 0 to 4 and switch off 5
            // to 7. The place shown is the row's index plus one, so it is right only if the caller
            // has sorted the list.
            row.SceneObject.SetActive(i < players.Count);
            if (i < players.Count)
                row.Show(i + 1, players[i], players[i] == InGamePlayUi.LocalPlayer ? myBoardColor : Color.White);
        }
    }
}
