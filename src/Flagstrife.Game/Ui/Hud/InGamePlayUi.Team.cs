using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud;

// Lives, the team's rows, and the numbered markers over the players.
public sealed partial class InGamePlayUi
{
    /// <summary>Players who arrive late are caught by a later pass.</summary>
    private const int MarkerPasses = 3;
    private const float MarkerPassSeconds = 15f;
    private const int MarkerFrames = 2;

    [Authored]
    public Transform teamLifeSyncParent;

    [Authored]
    public List<TeamLifeSyncPrefab> teamPlayerList = [];

    /// <summary>Lives left and lives lost. The lists are equally long.</summary>
    [Authored]
    public List<Image> lifeGreenIcons = [],
        lifeRedIcons = [];

    /// <summary>The rows in use, by player id.</summary>
    public readonly Dictionary<int, TeamLifeSyncPrefab> teamPlayersDictionary = [];

    public void ClearContainer() => gameModeInGamePlayUi?.ResetPlayerList();

    public void SetUnRegisterPlayerAsDead(PlayerManager player) =>
        gameModeInGamePlayUi?.SetUnRegisterPlayerAsDead(player);

    public void SetLifesCount(PlayerManager diedPlayer) => gameModeInGamePlayUi?.SetLifesCount(diedPlayer);

    /// <param name="mariTeamNaPlayers">"My team's players"; without them the team manager is asked.</param>
    public void FillPlayerLifeSyncPrefabs(List<PlayerManager>? mariTeamNaPlayers = null)
    {
        if (Scene.ActiveName != Constants.PrivateRoomSceneName)
            gameModeInGamePlayUi?.FillPlayerLifeSyncPrefabs(mariTeamNaPlayers);
    }

    /// <summary>The colour of a team-mate's row, for the marks that it sets.</summary>
    public Color GetPlayerColor(int playerId) =>
        teamPlayerList.Find(row => row.player.Exists() && row.player.playerId.Id == playerId)?.rankNumberBg.Color
        ?? Tuning.playerIndicatoreColor[0];

    /// <summary>"Show every player's navigation marker".</summary>
    public void BadhaPlayerNuNavigationHudDekhado(bool enable)
    {
        if (GameManager.instance.Exists())
            Routine.RunWhileAlive(GameManager.instance.SceneObject, MarkPlayers(enable));
    }

    internal void ShowLocalLives()
    {
        if (LocalPlayer is { } player)
            gameModeInGamePlayUi?.SetZorvLifeUi(player.noOfLifes);
    }

    private static IEnumerator<Wait> MarkTeam(PlayerManager[] players, bool areTeamMates, bool enable)
    {
        for (var i = 0; i < players.Length; i++)
        {
            var player = players[i];
            if (player.Exists() && player != LocalPlayer)
            {
                if (areTeamMates)
                    player.HuLocalPlayerNiTeamMaChu();
                else
                    player.HuLocalPlayerNiTeamMaNathi();
                player.HudNavigationElementEnable(enable);
                player
                    .HudNavigationElement.OrNull()
                    ?.SetIndicatorNumberAndName(i + 1, player.playerId.PlayerName, areTeamMates);
            }
            yield return Wait.Frames(MarkerFrames);
        }
    }

    // Works on copies, since the team manager reuses its lists between our frames.
    private IEnumerator<Wait> MarkPlayers(bool enable)
    {
        for (var pass = 0; pass < MarkerPasses; pass++)
        {
            if (gameModeInGamePlayUi is { MariTeamNaHudNavigationElementBatavva: true })
                yield return Wait.For(
                    MarkTeam([.. TeamManager.Instance.MariTeamNaPlayerNuListApo() ?? []], true, enable)
                );

            foreach (var team in TeamManager.Instance.AllOpponentTeamAapo()?.ToArray() ?? [])
            {
                yield return Wait.For(MarkTeam([.. team.PlayerList], false, enable));
                yield return Wait.Frames(MarkerFrames);
            }
            yield return Wait.Seconds(MarkerPassSeconds);
        }
    }
}
