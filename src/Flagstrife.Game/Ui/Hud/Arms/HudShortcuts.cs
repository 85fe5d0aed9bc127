using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>
/// What keys and the wheel do where a finger would open the circle and pick. Each goes through a button that the
/// circle would offer, so the same counts and locks apply.
/// </summary>
public sealed class HudShortcuts : Script
{
    private const float ZoomPerNotch = 0.25f;

    [Authored]
    public InGamePlayUi hud;

    /// <summary>Presses a consumable's button, if one is carried.</summary>
    public void Use(Button consumable)
    {
        hud.ShowConsumableCounts();
        if (consumable.SceneObject.ActiveSelf)
            consumable.Clicked?.Invoke();
    }

    /// <summary>Steps through the melee weapons carried, and then to bare hands.</summary>
    public void NextMelee()
    {
        if (hud.gunStatus.IsLocked)
            return;
        List<int> carried = [hud.primaryNonLauncherId, hud.secondaryNonLauncherId, InGamePlayUi.Tuning.bodyHandId];
        carried.RemoveAll(id => id == InGamePlayUi.NoWeapon);
        if (After(carried, HeldWeaponId) is var next && next != HeldWeaponId)
            hud.ClickedNonLauncher(next);
    }

    /// <summary>Steps through the explosives carried.</summary>
    public void NextThrowable()
    {
        var carried = CarriedExplosives();
        if (TakesTomato(carried))
            Use(hud.tamatoPickButton);
        else if (carried.Count == 0)
            hud.CenterMsgEnable(Translations.Get(Constants.NoExplosivesAvailable));
        else if (!hud.gunStatus.IsLocked && After(carried, HeldWeaponId) is var next && next != HeldWeaponId)
            hud.explosionPickupUi.OnThrowExplosive(next);
    }

    /// <summary>Whether the throwable key takes a tomato now rather than an explosive.</summary>
    public bool ThrowableKeyTakesTomato => TakesTomato(CarriedExplosives());

    // Before the drop the same key takes a tomato, while no explosive is carried.
    private bool TakesTomato(List<int> carried) =>
        carried.Count == 0 && hud.tamatoPickButton.SceneObject.ActiveInHierarchy;

    private List<int> CarriedExplosives() =>
        [
            .. Enumerable
                .Range(ExplosionPickupUI.FirstExplosiveId, hud.explosionPickupUi.explosiveButtons.Count)
                .Where(id => ExplosionPickupUI.Carried(id) > 0),
        ];

    private static int HeldWeaponId =>
        InGamePlayUi.LocalPlayer?.weaponManager.currentWeaponId.weaponId ?? InGamePlayUi.NoWeapon;

    protected override void OnFrame()
    {
        if (Input.Wheel == 0f || !Input.CursorCaptured)
            return;
        if (ControlGate.IsUsable(hud.aimSlider))
            hud.aimSlider.NormalizedValue -= Input.Wheel * ZoomPerNotch;
        else
            CycleSlots(backwards: Input.Wheel > 0f);
    }

    private static T After<T>(List<T> ring, T? current) => ring[(ring.IndexOf(current!) + 1) % ring.Count];

    private void CycleSlots(bool backwards)
    {
        List<UiGunInfo> slots = [.. hud.gunStatus.primaryGuns, .. hud.gunStatus.secondaryGuns];
        slots.RemoveAll(slot => !ControlGate.IsUsable(slot.gunButton));
        if (backwards)
            slots.Reverse();
        if (slots.Count > 0)
            After(slots, slots.Find(slot => slot.gunHighlightImage.SceneObject.ActiveSelf)).gunButton.Click();
    }
}
