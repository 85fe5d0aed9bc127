/*
 * Takes the player from choosing an explosive to throwing it. OnThrowExplosive puts the chosen one
 * in hand; ReadyForFire begins a hold and shows its trajectory; OnFireExplosive or
 * CancelFireClicked ends the hold. The explosive in hand supplies the trajectory actions, and the
 * weapon manager does the throwing. Ids, buttons and count labels share one order, so an id less
 * FirstExplosiveId is the index into each list.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>Chooses one of the four explosives and throws it: pressing aims, releasing throws.</summary>
public sealed class ExplosionPickupUI : Script
{
    /// <summary>The buttons stand for this id and the next three: grenade, sound wave, smoke, flash.</summary>
    public const int FirstExplosiveId = 41;

    private const float ShortestHoldSeconds = 0.6f;
    private const float RearmSeconds = 1.5f;

    [Authored]
    public List<Button> explosiveButtons = [];

    [Authored]
    public List<Text> explosiveBigItemCount = [];

    /// <summary>The throw button.</summary>
    [Authored]
    public Button explosiveButton;

    [Authored]
    public Button cancelButton;

    /// <summary>On the throw button while a throw is held.</summary>
    [Authored]
    public Image grenadeFireHower;

    [Authored]
    public Image grenadeFireNormal;

    /// <summary>Set by the explosive in hand.</summary>
    public Action? setDirectionAction,
        startTrajectoryAction,
        stopTrajectoryAction;

    /// <summary>
    /// True from an accepted press until the throw, a cancel or the next enabling.
    /// </summary>
    private bool _canThrow;
    /// <summary>
    /// The earliest time from which the wait after a throw is counted, not the length of the hold.
    /// </summary>
    private float _grenadeHoldTime;
    private float _rearmedAt;

    /// <summary>The id last chosen, or 0.</summary>
    public int SelectedId { get; private set; }

    /// <summary>How many of an explosive the player carries.</summary>
    public static int Carried(int weaponId) =>
        (weaponId - FirstExplosiveId, UiReferences.ItemsBagStore) switch
        {
            (0, var bag) => bag.pickedGrenade,
            (1, var bag) => bag.pickedSoundwave,
            (2, var bag) => bag.pickedSmokebomb,
            (3, var bag) => bag.pickedFlashbomb,
            _ => 0,
        };

    /// <summary>
    /// None for an id outside the list: 43 gives the button at index 2, while 40 gives index -1 and
    /// so no button.
    /// </summary>
    public Button? ButtonOf(int weaponId) => explosiveButtons.ElementAtOrDefault(weaponId - FirstExplosiveId);

    public void OnEnableInUi()
    {
        SelectedId = 0;
        SetExplosivesCount();
    }

    public void SetExplosivesCount()
    {
        CheckExplosiveCount();
        for (var i = 0; i < explosiveBigItemCount.Count; i++)
            explosiveBigItemCount[i].Value = $"{Carried(FirstExplosiveId + i)}";
    }

    public void CheckExplosiveCount()
    {
        // Explosives that are not carried lose their button altogether, which is also what
        // CanExplosiveAvailable goes by.
        for (var i = 0; i < explosiveButtons.Count; i++)
        {
            var isCarried = Carried(FirstExplosiveId + i) > 0;
            explosiveButtons[i].Interactable = isCarried;
            explosiveButtons[i].SceneObject.SetActive(isCarried);
        }
    }

    /// <summary>Any explosive is on offer, whether or not the circle is open.</summary>
    public bool CanExplosiveAvailable() => explosiveButtons.Exists(button => button.SceneObject.ActiveSelf);

    /// <summary>Takes an explosive in hand.</summary>
    public void OnThrowExplosive(int weaponId)
    {
        if (!InGamePlayUi.CanChangeHands)
            return;
        var hud = UiReferences.InGamePlayUi;
        // Recorded even if none is carried; only the change of weapon below depends on the count.
        SelectedId = weaponId;
        if (Carried(weaponId) > 0)
        {
            if (GameManager.defaultCameraMode == CameraMode.FPS)
                InGamePlayUi.LocalPlayer?.inputTrigger.StopAimer();
            var tuning = InGamePlayUi.Tuning;
            // In the same order as the buttons. The index cannot fall outside, because Carried
            // gives 0 for any id but these four.
            int[] weapons = [tuning.grenadeId, tuning.soundWaveId, tuning.smokeBombId, tuning.flashBombId];
            hud.gunStatus.ChangeGunOption(InGamePlayUi.PlainWeapon(weapons[weaponId - FirstExplosiveId]));
            hud.gunStatus.HideWeaponButtonWhenReload(GunStatusShower.ItemLockSeconds);
        }
        hud.CheckPanelEnableAfterUse(hud.explosiveButtonsPanel.Transform);
    }

    public void ReadyForFire()
    {
        // A press that comes too early is dropped, not queued, and the release that follows it
        // then does nothing.
        if (UpdateManager.currentTime < _rearmedAt || !explosiveButton.Interactable)
            return;
        _grenadeHoldTime = UpdateManager.currentTime + ShortestHoldSeconds;
        Hold(true);
        // Ends any trajectory still showing before a new one starts.
        stopTrajectoryAction?.Invoke();
        startTrajectoryAction?.Invoke();
        InGamePlayUi.LocalPlayer?.weaponManager.ReadyToThrowExplosive();
    }

    public void OnFireExplosive()
    {
        // Ignores a release without an accepted press, such as one that follows a cancel.
        if (!_canThrow)
            return;
        // A quick release does not shorten the wait: pressed at 10 and released at 10.2, the next
        // throw is possible from 10.6 + 1.5 = 12.1. Released at 12, it is possible from 13.5.
        _rearmedAt = MathF.Max(UpdateManager.currentTime, _grenadeHoldTime) + RearmSeconds;
        Hold(false);
        // The direction is set while the trajectory is still running, and before the weapon
        // manager throws.
        setDirectionAction?.Invoke();
        stopTrajectoryAction?.Invoke();
        InGamePlayUi.LocalPlayer?.weaponManager.ThrowExplosive();
    }

    public void CancelFireClicked()
    {
        BecomeIdle();
        stopTrajectoryAction?.Invoke();
        InGamePlayUi.LocalPlayer?.weaponManager.CancelThrowExplosive();
    }

    protected override void OnEnable() => BecomeIdle();

    private void BecomeIdle()
    {
        // Nothing was thrown, so the next press is accepted without a wait.
        _rearmedAt = 0f;
        Hold(false);
    }

    private void Hold(bool held)
    {
        _canThrow = held;
        // The held picture and the cancel button appear together, in place of the normal picture.
        InGamePlayUi.Show(held, grenadeFireHower.SceneObject, cancelButton.SceneObject);
        grenadeFireNormal.SceneObject.SetActive(!held);
    }
}
