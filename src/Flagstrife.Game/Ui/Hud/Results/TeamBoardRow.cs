/*
 * Fills one board line from a player's id and mission progress; Show overwrites each text and
 * colour, so a row can be reused for another player.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>One player's line on the two teams' board.</summary>
public sealed class TeamBoardRow : Component
{
    [Authored]
    public Text rankText,
        nameText,
        killText;

    public void Show(int rank, PlayerManager player, Color color)
    {
        rankText.Value = $"#{rank}";
        nameText.Value = player.playerId.PlayerName;
        killText.Value = $"{player.playerMissionProgress.NoOfKills}";
        // One colour goes to the three texts, so the line reads as a unit.
        rankText.Color = nameText.Color = killText.Color = color;
    }
}
