using Flagstrife.Engine;
using Flagstrife.Game.Core;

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

    public BloodSplatEffectOnScreen bloodSplatEffect;

    public void PlayableAreaMaAvyo() { }

    public void PlayableAreaMathiNikalyo() { }
}
