using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Data;

// Small preferences and counters of this installation, kept in the engine's settings.
public sealed partial class DataManager
{
    /// <summary>1 when the player began on this installation, with nothing in the cloud.</summary>
    public const string FirstTimePlayingKey = "FirstTimePlaying";

    private const string LoadingScreenKey = "Loading";

    /// <summary>The stored value of the auto-fire switch when it is off.</summary>
    private const int ManualFire = 1;
    private const string GlobalRankKey = "lastGlobalRank";
    private const int LastLoadingScreen = 2;
    private const int UncountedModeMatches = 3;
    private const int SquadMatchType = 3;
    private const int SquadSize = 4;

    /// <summary>By menu mode, the key that counts a new player's finished matches.</summary>
    private static readonly string[] FinishedMatchKeys = ["OfflineClassic", "OfflineSurvival", "OfflineTeamDeathMatch"];

    // The match types that the remote settings offer, as decimal texts.
    public List<string>? battleRoyalAvailableGameType;
    public List<string>? classicShortAvailableGameType;

    public int LastGlobalRank
    {
        get => SettingsStore.GetInt(GlobalRankKey);
        set => SettingsStore.SetInt(GlobalRankKey, value);
    }

    /// <summary>
    /// A new player's choices where the touch screen's would not suit keys and a mouse: a gun that fires by itself
    /// whenever the sights cross an enemy spends rounds that a mouse button would have kept. A choice already stored
    /// stays.
    /// </summary>
    private static void ChooseDesktopDefaults()
    {
        if (!SettingsStore.HasKey(Constants.AutoFire))
            SettingsStore.SetInt(Constants.AutoFire, ManualFire);
    }

    public int GetLoadingScreenNo() => SettingsStore.GetInt(LoadingScreenKey);

    /// <summary>Moves on from the picture that was just shown.</summary>
    public void SetLoadingScreenNo(int shown) =>
        SettingsStore.SetInt(LoadingScreenKey, shown < LastLoadingScreen ? shown + 1 : 0);

    public int GetOfflineGamePlayOfGamemode(int modeId) =>
        FinishedMatchKeys.ElementAtOrDefault(modeId) is { } key ? SettingsStore.GetInt(key) : UncountedModeMatches;

    /// <summary>Counts one more finished match.</summary>
    public void SetOfflineGamePlayOfGameMode(int modeId)
    {
        if (FinishedMatchKeys.ElementAtOrDefault(modeId) is { } key)
            SettingsStore.SetInt(key, SettingsStore.GetInt(key) + 1);
    }

    /// <summary>The finished matches of each mode after which a new player may open private rooms.</summary>
    public int MatchesToOpenPrivateRooms => offlineGameplayCount + 1;

    public bool CanPlayPrivateServerMode() =>
        SettingsStore.GetInt(FirstTimePlayingKey) != 1
        || FinishedMatchKeys.All(key => SettingsStore.GetInt(key) > offlineGameplayCount);

    public int GetPreferedPlayersInTeamForBattleRoyale() =>
        PreferredTeamSize("BattleRoyalMatchType", battleRoyalAvailableGameType);

    public int GetPreferedPlayersInTeamForClassicShort() =>
        PreferredTeamSize("ClassicMatchType", classicShortAvailableGameType);

    private static int PreferredTeamSize(string key, List<string>? offered)
    {
        var matchType = SettingsStore.GetInt(key, SquadMatchType);
        if (offered is [var first, ..] && !offered.Contains($"{matchType}") && int.TryParse(first, out var fallback))
            matchType = fallback;
        return matchType is 1 or 2 ? matchType : SquadSize;
    }
}
