/*
 * Gives the mission hooks empty bodies: Instance is null, the event methods record nothing and the
 * mode lookup yields 0. Callers that reach the manager through Instance therefore have to allow
 * for null.
 */
using Flagstrife.Engine;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.Missions;

[Pending]
public partial class MissionsManager
{
    public static MissionsManager? Instance => null;

    public void OnKilledWithHeadshot(int weaponId) { }

    public void OnYouKilledEnemyByWeapon(int weaponId) { }

    public void OnFinishByWeaponCategoryAtPlace(int weaponId, string place) { }

    public void DestoryVehicle() { }

    public void OnUseEmote() { }

    public Action? onMissionMonthChanged;

    public void StartMissions(bool countLastMatch) { }

    public void SurvivalTimeSave() { }

    public void OnDamageSet(float damage) { }

    public void AirDropOpened() { }

    public void OnAddFriend() { }

    public void OnInviteFriends() { }

    public void MissionReInitialized() { }

    public void SetMissionTaskValues(GameMode mode) { }

    public void OnMatchPlayed(int modeId) { }

    public void OnWinMatch(int modeId) { }

    /// <summary>
    /// Gives 0 whatever the mode, so the result cannot tell one mode from another.
    /// </summary>
    public static int GetModeIdFromGameMode(GameMode mode) => 0;
}
