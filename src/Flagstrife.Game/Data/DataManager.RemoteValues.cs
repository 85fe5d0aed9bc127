using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Services;
using Flagstrife.Game.Vehicles;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Data;

// What the operator's remote settings and the device decide.
public sealed partial class DataManager
{
    private const int WeakDeviceQualityStep = 2;
    private const int UltraQualityId = 3;

    private static readonly string[] DayFirstFormats =
    [
        "d/M/yyyy h:mm:ss tt",
        "d/M/yyyy h:mm tt",
        "d/M/yyyy H:mm:ss",
        "d/M/yyyy H:mm",
        "d/M/yyyy",
    ];

    /// <summary>Seconds after a shot until the aim counts as steady again.</summary>
    public float fireStabilityDelayTime;

    /// <summary>A new player must finish more matches than this in every mode to open private rooms.</summary>
    public int offlineGameplayCount = 1;
    public DateTime missionMonthCompleteTime;

    /// <summary>Takes the remote settings. A malformed one is skipped and keeps its earlier value.</summary>
    public void RemoteValuesFetched()
    {
        if (
            DateTime.TryParseExact(
                UpdateChecker.MissionMonthCompleteTime,
                DayFirstFormats,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AllowWhiteSpaces,
                out var monthEnd
            )
        )
            missionMonthCompleteTime = monthEnd;
        else
            Log.Warning("The remote \"mission_month_complete_time\" is not a day-first date.");

        fireStabilityDelayTime = UpdateChecker.FireStabilityDelayTime;
        offlineGameplayCount = UpdateChecker.OfflineGameplayCount;
        voiceChatEnable = canEnableVoiceChat || UpdateChecker.IsVoiceChatEnable;

        if (VehicleSpawnList.ParseTable(UpdateChecker.DynamicVehicleData) is { } vehicles)
            VehicleManager.mapWiseVehicleQuantity = vehicles;
        else if (!string.IsNullOrEmpty(UpdateChecker.DynamicVehicleData))
            Log.Warning("The remote \"dynamicVehicles\" is not a table of vehicles by map.");
    }

    /// <summary>Withdraws the ultra quality from a device whose best quality step is low.</summary>
    public void MaxQualitySelected(int minimumStep)
    {
        if (minimumStep < WeakDeviceQualityStep)
            return;

        qualitySettingNotAllowedIndex = $"{UltraQualityId}";
        if (Gamedata.gameSettings.selectedQualityId == UltraQualityId)
            Gamedata.gameSettings.selectedQualityId--;
    }
}
