using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class InGamePlayUi : ComponentBase
{
    public Touchpad eyeModeTouchpad;
    public DeadInformationPanel deadInformationPanel;
    public Action? usedActionComplete;
    public Dictionary<int, int> graffitiUseCount = [];
    public event Action<int>? medKitUsed;
    public event Action<bool>? autoRunButtonDabavyu;

    public void ShowKillCount(int count) { }

    public void SetFuelCount(int count) { }

    public void EnableFuelTakeButton(bool enable) { }

    public void SetBagStoragePercentage(float fraction) { }

    public void EnableArmourObject(bool enable) { }

    public void EnableHelmetObject(bool enable) { }

    public void DisableCarDriverEntry() { }

    public void DisableCarPassengerEntry() { }

    public void UnableToMarkLocation() { }

    public void UnableToGraffitiDrawMsg() { }

    public void ShowHealth(float health, bool showDamage) { }

    public void ShowKevlarHealth() { }

    public void ShowHelmetHealth() { }

    public void OnLocalPlayerDied() { }

    public void OnLocalPlayerSpawned() { }

    public void EnableFullGamePlayControls(bool enable) { }

    public SceneObject victoryPanel;
    public GunStatusShower gunStatus;
    public ExplosionPickupUI explosionPickupUi;
    public OptionMenuPanel optionMenuPanel;

    public void SetGraffitiUsageCount() { }

    public void SetTamatoUsageCount() { }

    public void ShowAliveCount(int count) { }

    public void GameStartCountDownSharuThayo() { }

    public void SetMatchMakingTimerText(int seconds) { }

    public void PrivateRoomUiSharuThayu() { }

    public void AutorunOffButtonClicked() { }

    public void FlashBombImageEnable(bool enable) { }

    public void OnGameRestart() { }

    public void OnRoundLimitReached() { }

    public void JumpAirPlaneEyeModeTouchPadeSet() { }

    public void AirplaneCanvas(bool enable) { }

    public void NestedNavigationCanvas(bool enable, bool reset) { }

    public void ParachuteStartCanvas(bool enable) { }

    public void OnGamePlayEnd(bool isWin) { }

    public void StartVictoryCountDown(int seconds) { }

    public void SecondHelicopterChaluThayu() { }

    public void FillPlayerLifeSyncPrefabs(List<PlayerManager> players) { }

    public void SetLifesCount(PlayerManager player) { }

    public void SetUnRegisterPlayerAsDead(PlayerManager player) { }

    public BloodSplatEffectOnScreen bloodSplatEffect;

    public void PlayableAreaMaAvyo() { }

    public void PlayableAreaMathiNikalyo() { }

    public void ResetSelectedNonLauncher() { }

    public void SetFireButtons(bool isGrenade) { }

    public void EnableAimSliderInUi(bool enable) { }

    public void AimButtonIsEnable(bool enable) { }

    public void ReloadButtonIsEnable(bool enable) { }
}
