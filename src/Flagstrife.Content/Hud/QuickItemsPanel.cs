/*
 * Builds two linked parts: a row of slots beside the vitals, and a circle of choices on its own
 * canvas. Clicking a slot opens the circle at that slot's section, while the keys act at once
 * through HudShortcuts, without opening it. The circle's sections lie on top of one another and
 * start hidden. Its buttons are stored in the hub's fields and lists, where the hub and the
 * shortcuts find them, so the order in which they are added matters.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Arms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Hud;

/// <summary>The quick items beside the weapon slots, and the circle that they open.</summary>
internal sealed class QuickItemsPanel : UiKit
{
    private const float CellWidth = 46f;
    private const float CellHeight = 56f;
    /// <summary>
    /// From the circle's middle to the middle of an item. With items of 76 the ring behind them is
    /// 384 wide and 104 thick, which leaves 14 units free on either side of an item.
    /// </summary>
    private const float Radius = 140f;
    private const float ItemSize = 76f;

    /// <summary>
    /// The position is added to FirstExplosiveId to get the explosive that is thrown, so reordering
    /// the icons changes what each button does.
    /// </summary>
    private static readonly string[] ExplosiveIcons = ["grenade", "waves", "smoke", "flash"];

    /// <summary>
    /// Looked up anew at each use, so the counters read the bag that is registered at that moment,
    /// not one from when the HUD was built.
    /// </summary>
    private static ItemsBagStore Bag => UiReferences.ItemsBagStore;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        var keys = parts.Root.Attach<HudShortcuts>(shortcuts => shortcuts.hud = hud);
        AddCircle(hud);

        // One button three cells wide: a click anywhere on it opens the consumables, while each of
        // the three keys uses its own item. The cells only show the key caps; the keys are bound
        // on the button. The handlers read the hub's buttons when pressed.
        hud.medkitStoreButton = Opener(hud, CircleSection.Consumables, 3)
            .With(
                Counted("medkit", GameAction.Medkit, () => Bag.pickedMedkit).At(Align.Left),
                Counted("drink", GameAction.EnergyDrink, () => Bag.pickedEnergyDrink).At(Align.Centre),
                Counted("pill", GameAction.PainKiller, () => Bag.pickedPainKiller).At(Align.Right)
            )
            .OnKey(GameAction.Medkit, () => keys.Use(hud.addHealthButton))
            .OnKey(GameAction.EnergyDrink, () => keys.Use(hud.energyDrinkButton))
            .OnKey(GameAction.PainKiller, () => keys.Use(hud.painKillerButton))
            .As(out hud.healthStoreParent);

        // The throwable key shows on whichever of the explosives' slot and the tomato it presses now.
        var explosivesCap = ThrowableCap();
        // A second cap, because one node cannot hang on both controls. ThrowableKeyCaps below gets
        // the two of them.
        var tomatoCap = ThrowableCap();
        // The slots take 3 + 1 + 1 cells and two gaps of 4, so the row is 5 * 46 + 8 = 238 wide.
        // Its offset from the bottom centre is half the vitals' width plus half its own plus 8,
        // which leaves 8 units between the two. A further slot means changing both sums.
        parts.OnFoot.With(
            Row(
                    Opener(hud, CircleSection.Melee, 1)
                        .With(Icon("knife", 26))
                        .OnKey(GameAction.Melee, keys.NextMelee)
                        .ShowingKey(GameAction.Melee)
                        .As(out hud.nonLauncherParent),
                    Opener(hud, CircleSection.Explosives, 1)
                        .With(Counted("grenade", null, CarriedExplosives).With(explosivesCap))
                        .OnKey(GameAction.Throwable, keys.NextThrowable)
                        .Attach<ThrowableKeyCaps>(caps =>
                            (caps.keys, caps.explosivesCap, caps.tomatoCap) = (
                                keys,
                                explosivesCap.SceneObject,
                                tomatoCap.SceneObject
                            )
                        )
                        .As(out hud.explosiveParent),
                    hud.medkitStoreButton
                )
                .Gap(4)
                .Size(5 * CellWidth + 8, CellHeight)
                .At(Align.Bottom, (VitalsPanel.Width + 5 * CellWidth + 8) / 2 + 8, HudScreen.Edge),
            hud.tamatoPickButton = HudButton("tomato", hud.OnTamatoPickup, ActionsPanel.Size)
                .With(hud.tamatoCountText = Value("0", 13).Bold().Shadowed().At(Align.BottomRight))
                .With(tomatoCap)
                .At(Align.BottomLeft, HudScreen.Edge, HudScreen.Edge + ActionsPanel.Step + 8)
        );
        parts.Front.With(
            Circle(Theme.Glass, 64)
                .With(
                    hud.mediPackCircleImage = Ring(Theme.Good, 64, 5).Filled(ImageFill.Clockwise),
                    Icon("medkit", 26),
                    Label("hud.using", 14).Bold().Caps().Shadowed().At(Align.Bottom, 0, -24)
                )
                .At(Align.Centre, 0, -110)
                .As(out hud.mediPackAnimationObject)
                .Hidden()
        );
    }

    private static Image ThrowableCap() => HudKit.Cap(GameAction.Throwable).At(Align.Top, 0f, -9f);

    /// <summary>
    /// The four explosives share one slot, so its number is their sum; a new kind has to be added
    /// here to be counted.
    /// </summary>
    private static int CarriedExplosives() =>
        Bag.pickedGrenade + Bag.pickedSoundwave + Bag.pickedSmokebomb + Bag.pickedFlashbomb;

    private static Button Opener(InGamePlayUi hud, CircleSection section, int cells) =>
        Plate()
            .Named($"{section}")
            .Size(cells * CellWidth, CellHeight)
            .Clickable(() => hud.OpenCenterStoreCircle(section));

    /// <summary>
    /// Without a key no cap is added; the explosives' slot passes null because it hangs its own
    /// switching cap on the cell.
    /// </summary>
    private static RectTransform Counted(string icon, GameAction? key, Func<int> count)
    {
        // The canvas group is on the inner face, which holds the icon and the number. A key cap
        // hangs on the outer cell, so changing the group's opacity leaves the cap as it is.
        var face = Box().As(out CarriedCount shown).As(out shown.group);
        shown.count = count;
        face.With(Icon(icon, 22).At(Align.Centre, 0, 3), shown.label = Value("0", 12).Bold().At(Align.Bottom, 0, 3));
        var cell = Box(face).Size(CellWidth, CellHeight);
        return key is { } shownKey ? cell.ShowingKey(shownKey) : cell;
    }

    private static void AddCircle(InGamePlayUi hud)
    {
        // Both lists are read once, while the HUD is built, so their data must be loaded by then;
        // later additions get no button.
        var dances = DanceAnimationDataHolder.Instance.danceAnimationDatas;
        var graffiti = GraffitiDataHolder.Instance.graffitiDatas;
        // The hit area comes first and so lies behind the rest: a click that meets no button falls
        // through to it and closes the circle.
        hud.storeCircleCanvas.NeedsCursor()
            .With(
                HitArea().Clickable(hud.CloseCenterStoreCircle),
                Ring(Theme.Glass, 2 * Radius + ItemSize + 28, ItemSize + 28),
                HudButton("close", hud.CloseCenterStoreCircle).Keyed(GameAction.Back),
                Section(
                    out hud.healthButtonsPanel,
                    hud.addHealthButton = Item("medkit", hud.MedKitButtonClicked, out hud.mediPackCountText),
                    hud.energyDrinkButton = Item("drink", hud.EnergyDrinkButtonClicked, out hud.energyDrinkCountText),
                    hud.painKillerButton = Item("pill", hud.PainKillerButtonClicked, out hud.painKillerCountText)
                ),
                Section(
                    out hud.explosiveButtonsPanel,
                    [.. ExplosiveIcons.Select((icon, i) => Explosive(hud, icon, i))]
                ),
                Section(out hud.animationButtonsPanel, [.. dances.Select(dance => Emote(hud, dance.cParams))]),
                Section(out hud.graffitiButtonsPanel, [.. graffiti.Select(tag => Graffiti(hud, tag.cParams))]),
                MeleeSection(hud)
            );
    }

    /// <summary>
    /// Spreads the items evenly: four of them stand at turns 0, 0.25, 0.5 and 0.75. The cast to
    /// float matters, as whole-number division would put them all at 0. An empty list gives an
    /// empty panel, with no division.
    /// </summary>
    private static RectTransform Section(out SceneObject panel, params Button[] items) =>
        Box([.. items.Select((item, i) => OnRing(item, (float)i / items.Length))]).As(out panel).Hidden();

    /// <summary>
    /// Turns run clockwise from the top, since sine gives x and cosine gives y: 0 is (0, 140), 0.25
    /// is (140, 0) and 0.5 is (0, -140).
    /// </summary>
    private static Button OnRing(Button item, float turn) =>
        item.At(Align.Centre, Radius * MathF.Sin(turn * MathF.Tau), Radius * MathF.Cos(turn * MathF.Tau));

    /// <summary>
    /// The count starts empty and is handed out, so that its owner can fill it in.
    /// </summary>
    private static Button Item(string icon, Action clicked, out Text count) =>
        HudButton(icon, clicked, ItemSize).With(count = Value("", 16).Bold().Shadowed().At(Align.BottomRight, 2, 0));

    private static Button Explosive(InGamePlayUi hud, string icon, int index)
    {
        var picker = hud.explosionPickupUi;
        var button = Item(
            icon,
            () => Choose(hud, () => picker.OnThrowExplosive(ExplosionPickupUI.FirstExplosiveId + index)),
            out var count
        );
        // Button and count go into two lists that must stay in step: the same index means the same
        // explosive in both.
        picker.explosiveButtons.Add(button);
        picker.explosiveBigItemCount.Add(count);
        return button;
    }

    /// <summary>Closes the circle after a choice, which gives the mouse back to aiming.</summary>
    private static void Choose(InGamePlayUi hud, Action choice)
    {
        choice();
        hud.CloseCenterStoreCircle();
    }

    /// <summary>
    /// Works by the dance's id, not its place in the list, so the data can be reordered freely. The
    /// count text is dropped, as a dance is not used up.
    /// </summary>
    private static Button Emote(InGamePlayUi hud, CommonParameters dance) =>
        Cell(Item("emote", () => hud.DanceAnimationStart(dance.id), out _), dance, hud.animationButtons);

    /// <summary>
    /// Starts hidden, but its place was worked out over the full list, so showing only some of the
    /// graffiti leaves gaps in the ring. The usage text and the cell are added in the same call,
    /// which keeps both lists in step.
    /// </summary>
    private static Button Graffiti(InGamePlayUi hud, CommonParameters tag)
    {
        var button = Item("spray", () => hud.GraffitiButtonClicked(tag.id), out var uses);
        hud.graffitiUsageCount.Add(uses);
        return Cell(button, tag, hud.graffitiButtons).Hidden();
    }

    /// <summary>
    /// Records the button with its item id in the given list, so that a cell can be matched to its
    /// item later. The name comes from the data and is shown raw, not looked up as a term.
    /// </summary>
    private static Button Cell(Button button, CommonParameters item, List<CircleStoreItem> cells)
    {
        cells.Add(
            button.Attach<CircleStoreItem>(cell =>
                (cell.itemId, cell.itemButton, cell.itemIcon) = (item.id, button, button.Image!)
            )
        );
        return button.With(Label(Raw(item.itemName), 12).Bold().Shadowed().At(Align.Top, 0, 3));
    }

    /// <summary>One weapon of each melee category is carried at most, so those of a category share a place.</summary>
    private static RectTransform MeleeSection(InGamePlayUi hud)
    {
        var section = Box().As(out hud.nonLauncherButtonsPanel).Hidden();
        var catalogue = WeaponUpgradeDataHolder.Instance;
        // The bare hands always get the top place. They bring a drawn fist and RewardItem.None,
        // whereas the weapons below start with an empty picture.
        section.With(
            OnRing(
                Melee(hud, CommonDataHolder.Instance.gameCommonData.bodyHandId, RewardItem.None, Icon("fist", 38)),
                0f
            )
        );
        // The index in the upgrade list serves as the weapon's id, both for its category and for
        // the click.
        for (var id = 0; id < catalogue.weaponUpgradeDataList.Count; id++)
        {
            // The pattern keeps the category in kind and lets only the two melee ones through.
            // Primary goes to a third of a turn, about (121, -70), and secondary to two thirds,
            // about (-121, -70), so with the hands they form a triangle.
            if (
                catalogue.GetCategoryOfWeapon(id)
                is var kind
                    and (WeaponCategory.PrimaryNonLauncher or WeaponCategory.SecondaryNonLauncher)
            )
                section.With(
                    OnRing(
                        Melee(hud, id, RewardItem.Weapon, Picture().Fill(10)),
                        kind == WeaponCategory.PrimaryNonLauncher ? 1f / 3f : 2f / 3f
                    )
                );
        }
        return section;
    }

    /// <summary>
    /// Like Item, but without a count. The icon is passed in because the cell keeps a reference to
    /// it beside the weapon's id, and choosing the weapon closes the circle.
    /// </summary>
    private static Button Melee(InGamePlayUi hud, int weaponId, RewardItem iconKind, Image icon)
    {
        var button = Circle(Theme.Glass, ItemSize)
            .With(icon)
            .Clickable(() => Choose(hud, () => hud.ClickedNonLauncher(weaponId)));
        hud.nonLauncherButtons.Add(
            button.Attach<CircleStoreItem>(cell =>
                (cell.itemId, cell.itemButton, cell.itemIcon, cell.rewardItem) = (weaponId, button, icon, iconKind)
            )
        );
        return button;
    }
}
