/*
 * Answers questions about the settings with constants, whatever a server might send. Instance is
 * null, so a caller must test it before using an instance method, and RetryFetchData and
 * CheckForUpdatedVersion return without effect. Texts such as LatestVersion are empty, not null,
 * so they can be split or compared directly.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class UpdateChecker : Script
{
    public static string AUrl => "";
    public static string EUrl => "";
    public static string UUrl => "";
    public static int MissionRewardValidityInDays => 60;
    public static string MissionMonthCompleteTime => "15/11/2022 06:29:59 PM";
    public static float FireStabilityDelayTime => 0.5f;
    public static int OfflineGameplayCount => 1;
    public static bool IsVoiceChatEnable => false;
    public static string DynamicVehicleData => "";
    public static UpdateChecker? Instance => null;
    public static string LatestVersion => "";
    public static bool NextMonthMissionBannerShow => false;

    public void RetryFetchData() { }

    public void CheckForUpdatedVersion() { }

    public static int MaxHealth => 100;
    public static int MedKitHealth => 50;
    public static int EnergyDrinkHealth => 20;
    public static int PainKillerHealth => 15;
}
