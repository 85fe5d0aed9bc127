using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Modes;

/// <summary>What differs in the HUD from mode to mode.</summary>
public interface IGameModeInGamePlayUi
{
    InGamePlayUi InGamePlayUi { get; }

    bool IsTeamMode { get; }

    /// <summary>"Show my team's navigation markers".</summary>
    bool MariTeamNaHudNavigationElementBatavva { get; }

    /// <summary>Hides the parts that the mode does not use, after the HUD's reset has shown them all.</summary>
    void OnEnable();

    /// <summary>Shows the local player's lives.</summary>
    void SetZorvLifeUi(int lifeCount);

    void SetLifesCount(PlayerManager diedPlayer);

    void ResetPlayerList();

    void SetUnRegisterPlayerAsDead(PlayerManager player);

    /// <summary>Rebuilds the team's rows.</summary>
    void FillPlayerLifeSyncPrefabs(List<PlayerManager>? mariTeamNaPlayers);

    /// <summary>"The start countdown has begun".</summary>
    void GameStartCountDownSharuThayo();

    void PrivateRoomHideUi();

    void PrivateRoomShowUi();

    void OnLocalPlayerSpawned();

    /// <summary>Switches the parts that are put away during the drop.</summary>
    void HelicopterParentEnable(bool enable);
}
