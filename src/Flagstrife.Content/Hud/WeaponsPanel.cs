/*
 * Builds the weapon controls of the play screen: the slots at the bottom, the touch buttons for
 * firing, throwing, aiming and reloading, and the zoom slider. Add is the entry point; it takes
 * the explosion picker from the panel first, then hangs the controls on it, with help from Throw
 * and Slots. The panel keeps no state of its own. Widgets are stored in fields of the hub, its
 * picker and its gun status as they are built, and input goes straight to handlers on those
 * objects.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Arms;

namespace Flagstrife.Content.Hud;

/// <summary>The weapon slots, and the buttons that fire, throw, aim and reload.</summary>
internal sealed class WeaponsPanel : UiKit
{
    /// <summary>
    /// Height of the two primary slots, and the size Slot starts from; the secondary slot then
    /// takes the lower SecondaryHeight.
    /// </summary>
    public const float SlotHeight = 60f;
    public const float SlotLift = HudScreen.Edge + 20f;
    private const float Edge = HudScreen.Edge;
    private const float Step = ActionsPanel.Step;
    private const float SlotGap = 4f;
    /// <summary>
    /// Two slots and the gap between them fill the width of the vitals panel exactly, so a change
    /// to that panel resizes the slots as well.
    /// </summary>
    private const float SlotWidth = (VitalsPanel.Width - SlotGap) / 2f;
    private const float FireSize = 100f;
    private const float SecondaryHeight = 46f;

    /// <summary>Above the free-look pad.</summary>
    private const float ZoomLift = 330f;

    /// <summary>
    /// Arguments are evaluated in order, so the hub's fields fill up as the tree is built. The fire
    /// and reload buttons sit in boxes stored apart from the buttons themselves, which gives the
    /// hub a handle on the whole control. Of the two fire buttons only the right one is bound to
    /// the fire key. The zoom slider starts hidden.
    /// </summary>
    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        // Has to come before the children are built: Throw reads this picker from the hub, fills
        // its fields and binds its methods.
        parts.Weapons.As(out hud.explosionPickupUi);
        parts.Weapons.With(
            Slots(hud),
            Box(
                    ActionsPanel
                        .Input("ammo", Constants.CnFireInputString, FireSize)
                        .As(out hud.fireRSimpleButton)
                        .Set(HeldByFireKey)
                        .TouchOnly()
                        .At(Align.BottomRight, 110, 110)
                )
                .As(out hud.rightFireObject),
            Box(
                    hud.fireLButton = ActionsPanel
                        .Input("ammo", Constants.CnFireInputString, 76)
                        .As(out hud.fireLSimpleButton)
                        .TouchOnly()
                        .At(Align.Left, 60, 40)
                )
                .As(out hud.leftFireObject),
            Throw(hud),
            hud.aimButton = ActionsPanel
                .Input("crosshair", Constants.CnAimInputString)
                .As(out hud.aimSimpleButton)
                .Keyed(GameAction.Aim)
                .TouchOnly()
                .At(Align.BottomRight, Edge, Edge + 2 * (Step + 4)),
            Box(
                    hud.reloadButton = ActionsPanel
                        .Input("refresh", Constants.CnReloadInputString)
                        .Keyed(GameAction.Reload)
                        .Set(reload => reload.Require<HotKey>().taps = true)
                        .TouchOnly()
                        .At(Align.BottomRight, Edge + 2 * Step, Edge)
                )
                .As(out hud.reloadParent),
            hud.aimSlider = Slider(0, 1, _ => hud.OnAimSliderValueChanged())
                .Width(170)
                .At(Align.BottomRight, Edge, ZoomLift)
                .With(hud.maxZoomCapacityText = Value("", 14).Bold().Shadowed().At(Align.TopLeft, 8, -16))
                .Hidden()
        );
    }

    /// <summary>
    /// Binds the fire key first, then changes the HotKey found on the same button. The left fire
    /// button shares the input string but gets no key.
    /// </summary>
    private static void HeldByFireKey(Button fire) => fire.OnKey(GameAction.Fire).Require<HotKey>().catchesUp = true;

    /// <summary>
    /// The throw button has the size and place of the right fire button, 100 wide at 110, 110, and
    /// answers the same key, so the two are meant to take turns; this one starts hidden. The cancel
    /// button shares the aim action in the same way and starts hidden too.
    /// </summary>
    private static RectTransform Throw(InGamePlayUi hud)
    {
        var picker = hud.explosionPickupUi;
        picker.explosiveButton = HudButton("grenade", size: FireSize)
            .With(
                picker.grenadeFireNormal = Frame(Theme.Ink with { A = 0.6f }, 3, Theme.Round),
                picker.grenadeFireHower = Frame(Theme.Accent, 6, Theme.Round).Hidden()
            )
            .As(out hud.grenadeFireEventTrigger)
            .OnKey(GameAction.Fire, picker.ReadyForFire, picker.OnFireExplosive)
            .TouchOnly()
            .At(Align.BottomRight, 110, 110);
        // Touch goes through the same two steps as the key above: pressing readies the throw,
        // letting go carries it out. Change both pairs together, or the key and the finger will
        // behave differently.
        hud.grenadeFireEventTrigger.Pressed = _ => picker.ReadyForFire();
        hud.grenadeFireEventTrigger.Released = _ => picker.OnFireExplosive();
        // It is the inner box that is hidden, not the throw button, and grenadeFireObject refers
        // to that box. The cancel button lies outside it and is therefore shown or hidden by
        // itself.
        return Box(
            Box(picker.explosiveButton).As(out hud.grenadeFireObject).Hidden(),
            picker.cancelButton = HudButton("close", picker.CancelFireClicked, 46)
                .Keyed(GameAction.Aim)
                .At(Align.Bottom, 0, 150)
                .Hidden()
        );
    }

    /// <summary>
    /// The two primary slots stand side by side at the bottom, with the secondary above the right
    /// one. The box is 60 + 4 + 46 = 110 high, just enough for both rows.
    /// </summary>
    private static RectTransform Slots(InGamePlayUi hud)
    {
        // Sized to the slots, so that the layout editor moves them together.
        var box = Box()
            .Named("Slots")
            .Size(VitalsPanel.Width, SlotHeight + SlotGap + SecondaryHeight)
            .At(Align.Bottom, 0, SlotLift)
            .As(out hud.gunStatus);
        // Can only be read once the chain above has stored the status in the hub; the slot lists
        // and click handlers below belong to it.
        var status = hud.gunStatus;
        // Distance of a slot's centre from the middle. With centres at plus and minus half of slot
        // and gap, the inner edges lie 2 to either side, which leaves the gap of 4.
        const float Offset = (SlotWidth + SlotGap) / 2f;
        // The order of the two primary calls matters, because Slot numbers them as they are added
        // to the shared primary list.
        return box.With(
            Slot(
                    hud,
                    status.primaryGuns,
                    GameAction.FirstPrimary,
                    status.OnPrimaryWeaponButtonClicked,
                    out status.primary1WeaponTextObject
                )
                .At(Align.Bottom, -Offset)
                .As(out status.primary1WeaponObject),
            Slot(
                    hud,
                    status.primaryGuns,
                    GameAction.SecondPrimary,
                    status.OnPrimaryWeaponButtonClicked,
                    out status.primary2WeaponTextObject
                )
                .At(Align.Bottom, Offset)
                .As(out status.primary2WeaponObject),
            Slot(hud, status.secondaryGuns, GameAction.Secondary, status.OnSecondaryWeaponButtonClicked, out _)
                .Size(SlotWidth, SecondaryHeight)
                .At(Align.Bottom, Offset, SlotHeight + SlotGap)
                .As(out status.secondaryWeaponObject)
        );
    }

    /// <summary>
    /// Makes one slot, records its widgets in a new UiGunInfo and adds that to the given list. The
    /// caller places the returned button and may resize it. The texts result is the box around both
    /// ammunition texts, so they can be switched together; the secondary slot discards it.
    /// </summary>
    private static Button Slot(
        InGamePlayUi hud,
        List<UiGunInfo> slots,
        GameAction key,
        Action<int> choose,
        out SceneObject texts
    )
    {
        // The count is read before the slot is added, so the index equals its place in the list:
        // in an empty list the first primary gets 0 and the second 1. The secondary has a list of
        // its own and counts separately.
        var slot = new UiGunInfo { index = slots.Count };
        slots.Add(slot);
        // Both click handlers look up their values when clicked, not now: the slot's index, and
        // the hand's id from CommonDataHolder, whose instance is therefore not needed while the
        // screen is being built.
        return slot.gunButton = Shape(Theme.Panel with { A = 0.5f }, Theme.Radius)
            .Named($"{key}")
            .Size(SlotWidth, SlotHeight)
            .With(
                slot.gunHighlightImage = Frame(Theme.Accent, 1.5f).Hidden(),
                slot.gunImage = Picture().Inset(22, 7, 66, 7),
                Box(
                        slot.gunAmmoText = Value("", 18)
                            .Bold()
                            .Shadowed()
                            .Aligned(Align.Right)
                            .Size(66, 22)
                            .At(Align.BottomRight, 8, 5),
                        slot.gunAmmoCategoryText = Value("", 10)
                            .Colored(Theme.Ink with { A = 0.75f })
                            .Aligned(Align.Right)
                            .Size(66, 14)
                            .At(Align.TopRight, 8, 5)
                    )
                    .As(out texts),
                slot.handButton = HudButton(
                        "fist",
                        () => hud.ClickedNonLauncher(CommonDataHolder.Instance.gameCommonData.bodyHandId),
                        30
                    )
                    .TouchOnly()
                    .At(Align.TopLeft, -6, -14)
                    .Hidden()
            )
            .Clickable(() => choose(slot.index))
            .OnKey(key)
            .ShowingKey(key, Align.TopLeft, 5, 5);
    }
}
