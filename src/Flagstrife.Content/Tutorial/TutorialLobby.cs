using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Lobby;
using Flagstrife.Game.Tutorial.Screens;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Clothes;

namespace Flagstrife.Content.Tutorial;

/// <summary>
/// The menu's tutorial: for each step a copy of the control to press, kept hidden until its step lays it over the menu,
/// and the manager with the steps' records. A copy shades the menu but for the control, rings it and says what to do; a
/// click anywhere but on the control goes nowhere.
/// </summary>
internal sealed class TutorialLobby : MenuKit
{
    private const float ArrowWidth = 36f;
    private const float ArrowHeight = 60f;
    private const float CellWidth = 100f;
    private const float CellHeight = 112f;
    private const int TopsTab = TopBodyStep.TopBodyTab;
    private const int TutorialClothId = 68;

    /// <summary>The name of the part of a copy that is to be clicked.</summary>
    public const string Highlighted = "Highlighted";

    private static readonly Color Shade = Theme.Background with { A = 0.74f };

    /// <summary>The hidden copies, to lay in the menu's canvas; <see cref="AddManager"/> files them under their steps.</summary>
    public static RectTransform Copies(out Dictionary<string, RectTransform> copies)
    {
        var store = () => UiReferences.StorePanel?.Transform as RectTransform;
        var clothes = () => UiReferences.StorePanel?.clothStorePanel?.Transform as RectTransform;
        var inventory = () => UiReferences.InventoryPanel?.Transform as RectTransform;
        var wardrobe = () => UiReferences.InventoryPanel?.clothsInventoryPanel?.Transform as RectTransform;
        var hub = () => UiReferences.Mainmenu?.Transform as RectTransform;
        copies = new()
        {
            ["startButton"] = Beside(Copy("Start", "tutorial.lobby.start", [0], Named(hub, "Start"))),
            ["storeButton"] = Beside(Copy("Store", "tutorial.lobby.store", [0], Named(hub, "Store"))),
            ["topBodyButton"] = Copy("StoreTops", "tutorial.lobby.tops", [0, 0], Named(clothes, "store.tops")),
            ["clothSelectButton"] = Beside(ClothList("StoreCloth", "tutorial.lobby.cloth", () => ListOf(Store))),
            ["rent15Day"] = Beside(Copy("Rent", "tutorial.lobby.rent", [0, 1], Named(clothes, "store.rent-short"))),
            ["rentItemPopup"] = Copy("RentYes", "tutorial.lobby.rent-yes", [0, 0], Named(clothes, "RentYes")),
            ["backButton"] = BesideTitle(Copy("StoreBack", "tutorial.lobby.back", [0], Named(store, "back"))),
            ["inventoryButton"] = Beside(
                Copy("Inventory", "tutorial.lobby.inventory", [0], Named(hub, "menu.inventory"))
            ),
            ["inventoryTopBodyButton"] = Copy(
                "InventoryTops",
                "tutorial.lobby.tops",
                [0, 0],
                Named(wardrobe, "store.tops")
            ),
            ["inventoryClothSelectButton"] = Beside(
                ClothList("InventoryCloth", "tutorial.lobby.wear", () => ListOf(Wardrobe))
            ),
            ["inventoryBackButton"] = BesideTitle(
                Copy("InventoryBack", "tutorial.lobby.back", [0], Named(inventory, "back"))
            ),
            ["missionButton"] = Beside(
                Badged(Copy("Missions", "tutorial.lobby.missions", [0], Named(hub, "Missions")))
            ),
            ["missionClaimButton"] = Copy("Claim", "tutorial.lobby.claim", [0, 0, 0, 0, 0], FirstClaim),
            ["missionBackButton"] = BesideTitle(
                Copy(
                    "MissionsBack",
                    "tutorial.lobby.back",
                    [0],
                    Named(() => UiReferences.MissionPanel?.Transform as RectTransform, "back")
                )
            ),
            ["modeselectButton"] = Copy("Mode", "tutorial.lobby.mode", [0], Named(hub, "Mode")),
            ["modeStartButton"] = Beside(
                Copy(
                    "FirstMatch",
                    "tutorial.lobby.first-match",
                    [0, 0, 0],
                    Named(() => UiReferences.ModeSelectPanel?.Transform as RectTransform, "menu.start")
                )
            ),
        };
        return Box([.. copies.Values]).Named("TutorialCopies").Hidden();
    }

    private static ClothShelf? Store => UiReferences.StorePanel?.clothStorePanel?.shelf;

    private static ClothShelf? Wardrobe => UiReferences.InventoryPanel?.clothsInventoryPanel?.shelf;

    /// <summary>Makes the lobby's manager, once the menu is whole, with a record for each of its sixteen steps.</summary>
    public static void AddManager(Dictionary<string, RectTransform> copies)
    {
        var hub = UiReferences.Mainmenu!.Transform;
        var store = UiReferences.StorePanel!.Transform;
        var inventory = UiReferences.InventoryPanel!.Transform;
        var missions = UiReferences.MissionPanel!.Transform;
        Component StoreCloth() => ItemOf(Store)!;
        Component WornCloth() => ItemOf(Wardrobe)!;

        var manager = new SceneObject(nameof(TutorialUiManager));
        manager.SetActive(false);
        manager.Add<TutorialUiManager>(added =>
            added.tutorialStepReferences = [
                Step<TutorialStep1Command>(1, ("mainMenu", hub), ("startButton", copies["startButton"])),
                Step<TutorialStep2Command>(2, ("mainMenu", hub), ("storeButton", copies["storeButton"])),
                Step<TutorialStep3Command>(3, ("topBodyParent", store), ("topBodyButton", copies["topBodyButton"])),
                Step<TutorialStep4Command>(
                    4,
                    ("clothSelectParent", store),
                    ("clothSelectButton", copies["clothSelectButton"]),
                    (ClothListStep.TutorialCloth, StoreCloth())
                ),
                Step<TutorialStep5Command>(5, ("rentButtonsParent", store), ("rent15Day", copies["rent15Day"])),
                Step<TutorialStep6Command>(6, ("rentPopupBg", store), ("rentItemPopup", copies["rentItemPopup"])),
                Step<TutorialStep7Command>(7, ("backButtonParent", store), ("backButton", copies["backButton"])),
                Step<TutorialStep8Command>(8, ("mainMenu", hub), ("inventoryButton", copies["inventoryButton"])),
                Step<TutorialStep9Command>(
                    9,
                    ("topBodyParent", inventory),
                    ("topBodyButton", copies["inventoryTopBodyButton"])
                ),
                Step<TutorialStep10Command>(
                    10,
                    ("clothSelectParent", inventory),
                    ("clothSelectButton", copies["inventoryClothSelectButton"]),
                    (ClothListStep.TutorialCloth, WornCloth())
                ),
                Step<TutorialStep11Command>(
                    11,
                    ("backButtonParent", inventory),
                    ("backButton", copies["inventoryBackButton"])
                ),
                Step<TutorialStep12Command>(12, ("mainMenu", hub), ("missionButton", copies["missionButton"])),
                Step<TutorialStep13Command>(
                    13,
                    ("missionPanel", missions),
                    ("missionClaimButton", copies["missionClaimButton"])
                ),
                Step<TutorialStep14Command>(
                    14,
                    ("missionPanel", missions),
                    ("missionBackButton", copies["missionBackButton"])
                ),
                Step<TutorialStep15Command>(
                    15,
                    ("mainmenuPanel", hub),
                    ("modeselectButton", copies["modeselectButton"])
                ),
                Step<TutorialStep16Command>(
                    16,
                    ("modeselectPanel", UiReferences.ModeSelectPanel!.Transform),
                    ("startButton", copies["modeStartButton"])
                ),
            ]
        );
        manager.SetActive(true);
        // A player past the tutorial gets no manager, and needs no copies either.
        if (!TutorialUiManager.Instance.Exists())
            copies.Values.First().Transform.Parent?.SceneObject.Destroy();
    }

    private static TutorialStepReferences Step<T>(int number, params (string Name, Component Reference)[] references)
        where T : ICommand => TutorialScene.Step<T>(number, references);

    private static Func<RectTransform?> Named(Func<RectTransform?> screen, string name) =>
        () => screen()?.FindDescendant(name) as RectTransform;

    private static RectTransform? ListOf(ClothShelf? shelf) =>
        shelf?.clothsSetInScrollviews.ElementAtOrDefault(TopsTab)?.scroll?.Transform as RectTransform;

    private static ClothItem? ItemOf(ClothShelf? shelf) =>
        shelf
            ?.clothsSetInScrollviews.ElementAtOrDefault(TopsTab)
            ?.clothItems.FirstOrDefault(item => item.SceneObject.Name == ClothListStep.TutorialCloth);

    /// <summary>The claim button of the first mission on the screen, or its claim-all button when that shows.</summary>
    private static RectTransform? FirstClaim()
    {
        if (
            UiReferences.MissionPanel?.selectedMissionScrollRect?.Content.GetInChildren<MissionTaskPrefab>()
            is not { } row
        )
            return null;
        return (row.claimAllButton.SceneObject.ActiveSelf ? row.claimAllButton : row.claimButton).RectTransform;
    }

    /// <summary>
    /// A copy whose part to click lies at <paramref name="path"/> from its root. The holders on the way fill their
    /// parents, so that the part is placed in the root's own space.
    /// </summary>
    private static RectTransform Copy(string name, Words hint, int[] path, Func<RectTransform?> follow)
    {
        var standIn = HitArea().Named(Highlighted);
        standIn.Attach<TutorialUIButtonClick>(relay => relay.weaponPickButton = standIn.Clickable());
        Component placed = standIn;
        foreach (var index in path.Skip(1).Reverse())
            placed = Box([.. Enumerable.Range(0, index).Select(_ => Box().Fill()), placed]).Fill();
        return Spotlit(name, hint, placed, standIn.RectTransform, hole: null, follow);
    }

    /// <summary>
    /// A copy of a store's top-body list whose items stand where the real ones do, and whose fourteenth item is the
    /// tutorial's cloth, the only one that does anything. A list shows the clothes of one body at a time, so the other
    /// body's clothes and a few items that never show go before the cloth, until it is fourteenth, and the shown ones
    /// keep their order.
    /// </summary>
    private static RectTransform ClothList(string name, Words hint, Func<RectTransform?> follow)
    {
        var tops = ClothsDataHolder.Instance.clothDatas.Where(cloth =>
            ClothNames.TabOf(cloth.clothCategory) == TopsTab
        );
        var (before, after) = (new List<Image>(), new List<Image>());
        Image? relay = null;
        foreach (var cloth in tops)
        {
            var cell = HitArea().Named(ClothItem.ObjectName(cloth.clothId)).Hidden();
            if (cloth.clothId == TutorialClothId)
                relay = cell;
            else if (relay is null || cloth.isMaleCloth != ClothsDataHolder.Instance.GetIsMaleCloth(TutorialClothId))
                before.Add(cell);
            else
                after.Add(cell);
        }
        if (relay is null)
            throw new InvalidOperationException($"Cloth {TutorialClothId} is no top-body cloth.");
        while (before.Count < ClothListStep.RelayItem)
            before.Add(HitArea().Named($"Unlisted{before.Count}").Hidden());
        relay.Attach<TutorialUIButtonClick>(made => made.weaponPickButton = relay.Clickable());
        var frame = Box(ScrollGrid(CellWidth, CellHeight, out _, [.. before, relay, .. after]).Fill()).Named("List");
        return Spotlit(name, hint, frame, frame, relay.RectTransform, follow);
    }

    /// <summary>
    /// Stands the copy's hint beside its control: the start buttons of the menu and of the modes have Play Offline right
    /// above them, the hub's store, inventory and missions buttons stand in one column and the two rents one over the
    /// other, so that an arrow from below would point at the next one down. A cloth's hint stands right by it in the
    /// grid: above the grid are the clothes' tabs and the body's switch, which an arrow from above would cross, and one
    /// past the whole list pointed at an empty part of it. The clothes' tabs stand in a row, so theirs stands below.
    /// </summary>
    private static RectTransform Beside(RectTransform copy)
    {
        copy.Require<TutorialSpotlight>().beside = true;
        return copy;
    }

    /// <summary>
    /// Stands a back button's hint beside it, past the screen's title that follows it in the header: below, the hint
    /// would lie on the screen's tabs.
    /// </summary>
    private static RectTransform BesideTitle(RectTransform copy)
    {
        var spot = copy.Require<TutorialSpotlight>();
        var back = spot.follow;
        (spot.beside, spot.clearOf) = (true, () => NextOf(back()));
        return copy;
    }

    /// <summary>The control's next sibling, which is the title in a screen's header.</summary>
    private static RectTransform? NextOf(RectTransform? control)
    {
        if (control?.Parent is not { } row)
            return null;
        var next = control.SiblingIndex + 1;
        return next < row.Children.Count ? row.Children[next] as RectTransform : null;
    }

    /// <summary>Lights the month's badge of the missions copy: its first child's children, for the months 3 to 7.</summary>
    private static RectTransform Badged(RectTransform copy)
    {
        var standIn = copy.Transform.Children[0];
        foreach (var month in Enumerable.Range(0, 5))
            Shape(Theme.Danger, Theme.Round)
                .Named($"Month{month + 3}")
                .Size(14)
                .At(Align.Right, 14)
                .Hidden()
                .Mount(standIn);
        return copy;
    }

    private static RectTransform Spotlit(
        string name,
        Words hint,
        Component placed,
        RectTransform standIn,
        RectTransform? hole,
        Func<RectTransform?> follow
    )
    {
        var shades = Enumerable.Range(0, 4).Select(_ => Shape(Shade).Solid()).ToArray();
        var ring = Frame(Theme.Accent, 3f).Set(frame => frame.RaycastTarget = false);
        var arrow = Arrow();
        var label = Shape(Theme.Accent, Theme.Radius)
            .AsRow()
            .Pad(18f, 10f)
            .With(Label(hint, 20f).Bold().Colored(Theme.OnAccent))
            .Fit()
            .Named("Hint");
        var root = Box(placed).Named($"Tutorial{name}").Fill();
        root.With(shades).With(ring, arrow, label);
        root.Attach<TutorialSpotlight>(spot =>
            (spot.follow, spot.standIn, spot.hole, spot.shades, spot.ring, spot.hint, spot.arrow) = (
                follow,
                standIn,
                hole,
                [.. shades.Select(shade => shade.RectTransform)],
                ring.RectTransform,
                label.RectTransform,
                arrow.RectTransform
            )
        );
        return root;
    }

    /// <summary>Three chevrons, lit one after another down toward the control.</summary>
    private static Image Arrow()
    {
        var chevrons = Enumerable
            .Range(0, 3)
            .Select(i => Icon("chevron-down", 28f).Colored(Theme.Accent).At(Align.Top, 0f, i * 16f).Hidden())
            .ToList();
        var arrow = Shape(Theme.None).Named("Arrow").Size(ArrowWidth, ArrowHeight).With(chevrons);
        arrow.Attach<TutorialArrowAnimation>(animation =>
            (animation.images, animation.animationStartTime, animation.animationIntervel) = (chevrons, 0f, 0.18f)
        );
        return arrow;
    }
}
