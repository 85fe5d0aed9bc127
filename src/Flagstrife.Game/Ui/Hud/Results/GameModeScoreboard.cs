/*
 * Holds the steps that the results of the modes share; subclasses change them through constructor
 * terms and overrides. ScoreboardScreen first calls SetUserProfileInformations for the mode, rank
 * and pay lines, then AhiyaThiBadhuCheckKariLevu, which counts the result, puts up the plates and
 * starts the rewards. The reward popups come back here for the amounts of experience and coins.
 * The victory flag lives in the screen's gameCompleteResult and must be settled before CountResult
 * runs.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>The results of a squad mode. Other modes override what differs.</summary>
public abstract class GameModeScoreboard(ScoreboardScreen screen, string modeTerm, string sidesTerm)
    : IGameModeScoreboard
{
    private const int OfflineNetworkType = 1;
    private const float EarliestIdlePhase = 0.1f;

    protected static PlayerManager? LocalPlayer => InGamePlayUi.LocalPlayer;

    protected ScoreboardScreen Board => screen;

    protected bool IsVictory => screen.gameCompleteResult.victory;

    protected virtual bool RanksTeam => IsVictory;

    /// <summary>The last part of the mode line: whether the player fought in a team.</summary>
    protected virtual string SidesTerm => sidesTerm;

    protected virtual MatchPay Pay => MatchPay.Royale;

    private static int Kills => LocalPlayer?.playerMissionProgress.NoOfKills ?? 0;

    public virtual void SetUserProfileInformations()
    {
        var network = SettingsStore.GetInt(Constants.NetworkType) == OfflineNetworkType ? "OFFLINE" : "ONLINE";
        screen.gamePlayInfoText.Value =
            $"{Translations.Get(network)} : {Translations.Get(modeTerm)} : {Translations.Get(SidesTerm)}";
        var rank = $"#{screen.gameCompleteResult.rank}";
        screen.rankNumber.Value = RanksTeam ? $"{Translations.Get("TEAM RANK")} {rank}" : rank;
        screen.rankNumber.SceneObject.SetActive(true);
        screen.payText.Value = Pay.Describe(Kills);
    }

    public virtual void AhiyaThiBadhuCheckKariLevu()
    {
        CountResult();
        // The whole team goes up after a victory, or when ShuMariTeamNuKoiJiveChe returns false.
        // Otherwise the local player stands alone on the single plate.
        if (IsVictory || !TeamManager.Instance.ShuMariTeamNuKoiJiveChe())
            MariTeamNaPatiyaMaro(TeamManager.Instance.MariTeamNaPlayerNuListApo());
        else
            MaruPotanuPatiyu(singlePlayer: true);
        screen.EventsDekhadoTamari();
    }

    /// <summary>
    /// Without a local player both counts are 0, which leaves only the experience for the round.
    /// </summary>
    public int CalculateExperinceValue() =>
        Pay.Experience(Kills, LocalPlayer?.playerMissionProgress.NoOfHeadShots ?? 0);

    /// <summary>
    /// Head shots make no difference to coins: at the Royale rate of 5, three kills give 15.
    /// </summary>
    public int CalculateC1Reward() => Kills * Pay.CoinsPerKill;

    protected void CountResult()
    {
        // Each call adds one to the stored victories, so a showing of the results may call this
        // only once.
        if (IsVictory)
        {
            var victories = ++DataManager.Instance.Gamedata.Victories;
            PlayGameServicesManager.Instance?.OnAddScoreToLeaderBorad(victories);
            MissionsManager.Instance?.OnWinMatch(
                MissionsManager.GetModeIdFromGameMode(GameModeManager.Instance.gameMode)
            );
        }
        screen.victoryObject.SetActive(IsVictory);
        screen.roundCompleteObject.SetActive(!IsVictory);
    }

    /// <summary>"Put up my team's plates". A team-mate beyond the last plate is left out.</summary>
    protected void MariTeamNaPatiyaMaro(List<PlayerManager> team, bool keepTeamLayout = false)
    {
        // The sum covers the whole list, including the local player and team-mates who get no
        // plate.
        SettingsStore.SetInt(Constants.AchieveTeamScore, team.Sum(player => player.playerMissionProgress.NoOfKills));
        var others = team.FindAll(player => player != LocalPlayer);
        // With nobody else in the team the local player takes the single spot, unless the caller
        // asks to keep the team layout.
        MaruPotanuPatiyu(singlePlayer: others.Count == 0 && !keepTeamLayout);
        // Pairing stops at the shortest of the three lists: five others with three plates and
        // three spots leave two out.
        foreach (var (player, plate, anchor) in others.Zip(screen.playerNaPatiya, screen.playerPositionPoint))
        {
            // A random start between 0.1 and 1 keeps the team-mates from idling in step. A missing
            // model is skipped.
            if (screen.Present(player, plate, anchor) is { } body)
                body.animator.Play(PlayerBodyReference.IdleState, 0, Chance.Range(EarliestIdlePhase, 1f));
        }
    }

    /// <summary>"My own plate", with the model.</summary>
    protected void MaruPotanuPatiyu(bool singlePlayer)
    {
        if (LocalPlayer is not { } player)
            return;
        if (singlePlayer)
            screen.Present(player, screen.maruSinglePatiyu, screen.singlePlayerNiPosition);
        else
            screen.Present(player, screen.maruPatiyu, screen.maraPlayerNiPosition);
    }
}
