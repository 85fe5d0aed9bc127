using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Details;

namespace Flagstrife.Game.Data;

// Values that other features share for the length of the run. None of them is saved.
public sealed partial class DataManager
{
    public static bool isGuestUser;
    public static bool voiceChatEnable;

    /// <summary>The cloud merge has ended, with or without a download. Start-up waits for it.</summary>
    public static bool onlineDataFetchedAfterAuthentication;
    public static bool onMainMenuAdshow;

    /// <summary>The first weapon picked up in this match, or -1.</summary>
    public static int firstPickedWeaponId = -1;
    public static bool isBannerShowed;
    public static bool isMarketingBannerShowed;
    public static bool isPreMissionBannerShowed;
    public static bool missionStarted;

    /// <summary>The country of the current private room.</summary>
    public static string? selectedCountryName;

    /// <summary>Comma-separated quality ids that this device is too weak for.</summary>
    public static string? qualitySettingNotAllowedIndex;

    /// <summary>Development only: skips room registration and makes public rooms visible.</summary>
    [Authored]
    public bool isServerDebugMode;

    /// <summary>Development only: the start button begins an offline match.</summary>
    [Authored]
    public bool onStartButtonOfflineGamePlay;

    /// <summary>"My player is immortal". Development only.</summary>
    [Authored]
    public bool maroPlayerAmar;

    /// <summary>Registers rooms with the shared cloud endpoint in place of the region's own.</summary>
    [Authored]
    public bool isAws;

    /// <summary>Allows voice chat whatever the remote settings say.</summary>
    [Authored]
    public bool canEnableVoiceChat;

    /// <summary>Only players with the same version meet in a lobby.</summary>
    [Authored]
    public string netGameVersion = "1.0";

    public int sessionKill;
    public int sessionVictory;

    /// <summary>Metres at which a bot's gun notices a target.</summary>
    public int aiDetectDistance = 50;
    public int originalScreenWidth;
    public int originalScreenHeight;

    public readonly ItemInformationGetter itemInformationGetter = new();

    /// <summary>The full-body cloths of both characters.</summary>
    public readonly List<int> fullBodyClothIds = [];
    public List<int> bannerIndexes = [];
    public List<int> preMissionBannerIndexes = [];
    public List<int> promoVideoIndexes = [];

    /// <summary>By private chat channel, the ids already invited.</summary>
    public readonly Dictionary<string, List<long>> lastChannelInvitedId = [];

    public readonly IReadOnlyDictionary<int, int> promoVideoIndexFromClothId = new Dictionary<int, int>
    {
        [288] = 0,
        [329] = 1,
        [294] = 2,
        [331] = 3,
        [352] = 4,
        [334] = 5,
    };

    /// <summary>By <see cref="RewardItem"/> value, the rewards that the running missions offer.</summary>
    public readonly Dictionary<int, List<string>> missionRewardIds = [];

    public void AddMissionRewards(int rewardItemId, string rewardId)
    {
        missionRewardIds.TryAdd(rewardItemId, []);
        if (!MissionRewardContains(rewardItemId, rewardId))
            missionRewardIds[rewardItemId].Add(rewardId);
    }

    public void RemoveMissionRewards(int rewardItemId, string rewardId) =>
        missionRewardIds.GetValueOrDefault(rewardItemId)?.Remove(rewardId);

    public bool MissionRewardContains(int rewardItemId, string rewardId) =>
        missionRewardIds.TryGetValue(rewardItemId, out var ids) && ids.Contains(rewardId);

    private static void ResetRunState()
    {
        isGuestUser = voiceChatEnable = onlineDataFetchedAfterAuthentication = onMainMenuAdshow = false;
        isBannerShowed = isMarketingBannerShowed = isPreMissionBannerShowed = missionStarted = false;
        selectedCountryName = qualitySettingNotAllowedIndex = null;
        firstPickedWeaponId = -1;
    }
}
