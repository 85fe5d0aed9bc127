using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Hud;

// The timed use of medkits, energy drinks and pain killers.
public sealed partial class InGamePlayUi
{
    /// <summary>A use runs a little past its time, so that the ring is seen empty.</summary>
    private const float UseCompleteAt = 1.05f;

    [Authored]
    public Button addHealthButton,
        energyDrinkButton,
        painKillerButton;

    /// <summary>Opens the consumables. It is locked during a use.</summary>
    [Authored]
    public Button medkitStoreButton;

    [Authored]
    public Text mediPackCountText,
        energyDrinkCountText,
        painKillerCountText;

    [Authored]
    public SceneObject mediPackAnimationObject;

    [Authored]
    public Image mediPackCircleImage;

    public bool isApplyingMedkit;

    /// <summary>The throw button was hidden for this use and must come back.</summary>
    public bool medkitTimeGrenadeFireButtonState;

    /// <summary>Runs once, after the next use that completes.</summary>
    public Action? usedActionComplete;

    private int _mediPackCoroutineHandle;
    private int _idInUse;

    /// <summary>A use has completed, with the item's id.</summary>
    public event Action<int>? medKitUsed;

    public void SetMediPackData() =>
        ShowCount(addHealthButton, mediPackCountText, UiReferences.ItemsBagStore.pickedMedkit);

    public void SetEnergyDrinkData() =>
        ShowCount(energyDrinkButton, energyDrinkCountText, UiReferences.ItemsBagStore.pickedEnergyDrink);

    public void SetPainKillerData() =>
        ShowCount(painKillerButton, painKillerCountText, UiReferences.ItemsBagStore.pickedPainKiller);

    public void MedKitButtonClicked() => TryUse(Tuning.mediPackId, Tuning.medKitHealthThreshold);

    public void EnergyDrinkButtonClicked() => TryUse(Tuning.energyDrinkId, Tuning.energyDrinkHealthThreshold);

    public void PainKillerButtonClicked() => TryUse(Tuning.painKillerId, Tuning.painKillerHealthThreshold);

    /// <summary>Starts a use without the checks of the buttons.</summary>
    public void ProcessMedipackRequest(int medipackId) => StartMediPackUiAnimation(medipackId);

    public void StartMediPackUiAnimation(int mediPackId)
    {
        medkitStoreButton.Interactable = false;
        if (grenadeFireObject.ActiveInHierarchy)
        {
            grenadeFireObject.SetActive(false);
            medkitTimeGrenadeFireButtonState = true;
        }
        mediPackCircleImage.FillAmount = 1f;
        mediPackAnimationObject.SetActive(true);
        (isApplyingMedkit, _idInUse) = (true, mediPackId);
        Routine.Kill(_mediPackCoroutineHandle);
        var seconds = WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(mediPackId)?.fireTime ?? 0f;
        _mediPackCoroutineHandle = Routine.Run(Use(mediPackId, seconds));
    }

    /// <summary>Cancels a use. The item is kept.</summary>
    public void InturruptedInMedkit()
    {
        isApplyingMedkit = false;
        Routine.Kill(_mediPackCoroutineHandle);
        LocalPlayer?.CallInterruptAction();
        usedActionComplete = null;
        EndUse();
    }

    public void OnMedkitUsed(int usedMediPackId) => medKitUsed?.Invoke(usedMediPackId);

    /// <summary>The last of a medicine has left the bag, so it cannot be taken after all.</summary>
    internal void InterruptUseOf(int mediPackId)
    {
        if (isApplyingMedkit && _idInUse == mediPackId)
            InturruptedInMedkit();
    }

    internal void ShowConsumableCounts()
    {
        SetMediPackData();
        SetEnergyDrinkData();
        SetPainKillerData();
    }

    private static void ShowCount(Button button, Text label, int count)
    {
        label.Value = $"{count}";
        button.SceneObject.SetActive(count > 0);
    }

    private void TryUse(int itemId, int healthThreshold)
    {
        if (!CanChangeHands)
            return;
        if (!isApplyingMedkit && LocalPlayer?.playerHealth.Health < healthThreshold)
            StartMediPackUiAnimation(itemId);
        else
        {
            Translations.SetParameter("VALUE", $"{healthThreshold}");
            QueueTerm(Constants.HealthCanNotApplyMsg);
        }
        CloseCenterStoreCircle();
    }

    private IEnumerator<Wait> Use(int itemId, float seconds)
    {
        if (LocalPlayer?.weaponManager.HandItemsAnimationStart(itemId) == false)
        {
            EndUse();
            yield break;
        }

        for (var progress = 0f; progress < UseCompleteAt; progress += UpdateManager.deltaTime / seconds)
        {
            mediPackCircleImage.FillAmount = Maths.Lerp(1f, 0f, progress);
            yield return Wait.Frame;
        }

        UiReferences.ExplosiveUsageManager.OnNonLauncherWeaponFired(itemId);
        if (LocalPlayer is { } player)
        {
            player.CallInterruptAction();
            SetBagStoragePercentage(player.BagStoragePercentage());
        }
        OnMedkitUsed(itemId);
        EndUse();
        ShowConsumableCounts();
        (var completed, usedActionComplete) = (usedActionComplete, null);
        completed?.Invoke();
        CheckPanelEnableAfterUse(healthButtonsPanel.Transform);
    }

    /// <summary>Drops a use as the HUD is hidden, so that nothing of it reaches the next life.</summary>
    private void AbandonUse()
    {
        Routine.Kill(_mediPackCoroutineHandle);
        (usedActionComplete, medkitTimeGrenadeFireButtonState) = (null, false);
        EndUse();
    }

    private void EndUse()
    {
        isApplyingMedkit = false;
        mediPackAnimationObject.SetActive(false);
        medkitStoreButton.Interactable = true;
        if (medkitTimeGrenadeFireButtonState)
            grenadeFireObject.SetActive(true);
        medkitTimeGrenadeFireButtonState = false;
    }
}
