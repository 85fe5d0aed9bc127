using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Store.Clothes;

namespace Flagstrife.Game.Tutorial.Lobby;

// The lobby tutorial: the start into the tutorial match, then the store, a rental, the inventory, the first mission's
// reward and the first real match.

/// <summary>Start: over a loading screen, into the tutorial match.</summary>
public sealed class TutorialStep1Command : LobbyStep
{
    public const string TutorialScene = "TutorialArsenalMap";
    private const float Fade = 0.5f;

    protected override (string Parent, string Copy) Names => ("mainMenu", "startButton");

    protected override void Act()
    {
        var data = DataManager.Instance;
        var picture = data.GetLoadingScreenNo();
        StartScreenUIManager.Instance.EnableLoadingScreen(true, Leave, Fade, Fade, loadingIndex: picture);
        data.SetLoadingScreenNo(picture);
    }

    private static void Leave()
    {
        UiReferences.Mainmenu?.DisableInUi();
        UiReferences.PlayerBodyPartManager?.EnablePlayerObject(false);
        GameModeManager.Instance.SetGameMode("Flagstrife", "Team");
        var data = DataManager.Instance;
        var picture = data.GetLoadingScreenNo();
        UiReferences.LoadSceneForGamePlay(TutorialScene, Loaded, picture);
        data.SetLoadingScreenNo(picture);
    }

    private static void Loaded()
    {
        UiReferences.MainCamera?.SetActive(false);
        UiReferences.EnableMainmenuBackground(false);
    }

    /// <summary>The tutorial match hands the lobby half on at step 2.</summary>
    protected override void Continue() { }
}

/// <summary>The store.</summary>
public sealed class TutorialStep2Command : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("mainMenu", "storeButton");

    protected override void Act() => UiReferences.Mainmenu?.OnStoreButtonClicked();

    protected override void Continue() => NextAfter(1f);
}

/// <summary>The store's top-body clothes.</summary>
public sealed class TutorialStep3Command : TopBodyStep
{
    protected override ClothShelf? Shelf => UiReferences.StorePanel?.clothStorePanel?.shelf;
}

/// <summary>The tutorial's cloth in the store.</summary>
public sealed class TutorialStep4Command : ClothListStep
{
    protected override ClothsSetInScrollview? RealList => UiReferences.StorePanel?.clothStorePanel?.shelf.SelectedList;
}

/// <summary>Rent it: the first rent option.</summary>
public sealed class TutorialStep5Command : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("rentButtonsParent", "rent15Day");

    protected override int[] RelayPath => [0, 1];

    protected override void Act() => UiReferences.StorePanel?.clothStorePanel?.OnRent7DaysClicked();
}

/// <summary>Yes in the rent popup; the tutorial goes on whether or not the rental could be paid.</summary>
public sealed class TutorialStep6Command : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("rentPopupBg", "rentItemPopup");

    protected override int[] RelayPath => [0, 0];

    protected override void Act() => UiReferences.StorePanel?.clothStorePanel?.OnYesRentClicked();
}

/// <summary>Back out of the store.</summary>
public sealed class TutorialStep7Command : BackStep
{
    protected override void Act() => UiReferences.StorePanel?.BackButtonPressed();

    protected override void Continue() => NextAfter(0.55f);
}

/// <summary>The inventory's clothes.</summary>
public sealed class TutorialStep8Command : LobbyStep
{
    public const int ClothesTab = 1;

    protected override (string Parent, string Copy) Names => ("mainMenu", "inventoryButton");

    protected override void Act() => UiReferences.Mainmenu?.OnInventoryButtonsClicked(ClothesTab);

    protected override void Continue() => NextAfter(1f);
}

/// <summary>The inventory's top-body clothes.</summary>
public sealed class TutorialStep9Command : TopBodyStep
{
    protected override ClothShelf? Shelf => UiReferences.InventoryPanel?.clothsInventoryPanel?.shelf;
}

/// <summary>The rented cloth in the inventory, which puts it on.</summary>
public sealed class TutorialStep10Command : ClothListStep
{
    protected override ClothsSetInScrollview? RealList =>
        UiReferences.InventoryPanel?.clothsInventoryPanel?.shelf.SelectedList;
}

/// <summary>Back out of the inventory; to the missions when they have begun, else to the modes.</summary>
public sealed class TutorialStep11Command : BackStep
{
    private const int BeforeModeSelect = 14;

    protected override void Act() => UiReferences.InventoryPanel?.BackButtonPressed();

    protected override void Continue()
    {
        if (!DataManager.missionStarted && Manager is { } manager)
            manager.currentStep = BeforeModeSelect;
        NextAfter(0.55f);
    }
}

/// <summary>The missions, with the badge of the month.</summary>
public sealed class TutorialStep12Command : LobbyStep
{
    private const int FirstBadgedMonth = 3;
    private const int LastBadgedMonth = 7;

    protected override (string Parent, string Copy) Names => ("mainMenu", "missionButton");

    protected override void Prepare(SceneObject copy)
    {
        UiReferences.Mainmenu?.missionButton.SetActive(DataManager.missionStarted);
        if (!DataManager.missionStarted)
            return;
        var month = DataManager.Instance.Gamedata.MissionMonthNumber;
        if (month is >= FirstBadgedMonth and <= LastBadgedMonth)
            Descend(copy, 0, month - FirstBadgedMonth)?.SetActive(true);
    }

    protected override void Act() => UiReferences.Mainmenu?.OnMissionClicked();
}

/// <summary>Claim the first mission's reward.</summary>
public sealed class TutorialStep13Command : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("missionPanel", "missionClaimButton");

    protected override int[] RelayPath => [0, 0, 0, 0, 0];

    protected override void Act() =>
        UiReferences
            .MissionPanel?.selectedMissionScrollRect?.Content.GetInChildren<MissionTaskPrefab>()
            ?.OnTutorialClaimButtonClicked();
}

/// <summary>Back out of the missions.</summary>
public sealed class TutorialStep14Command : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("missionPanel", "missionBackButton");

    protected override void Act() => UiReferences.MissionPanel?.BackButtonPressed();

    protected override void Continue() => NextAfter(0.25f);
}

/// <summary>The modes.</summary>
public sealed class TutorialStep15Command : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("mainmenuPanel", "modeselectButton");

    protected override void Act() => UiReferences.Mainmenu?.OnModeSelectClicked();

    protected override void Continue() => NextAfter(0.25f);
}

/// <summary>Start the first real match; the tutorial is over.</summary>
public sealed class TutorialStep16Command : LobbyStep
{
    protected override (string Parent, string Copy) Names => ("modeselectPanel", "startButton");

    protected override int[] RelayPath => [0, 0, 0];

    protected override void Act()
    {
        UiReferences.ModeSelectPanel?.OnStartClicked();
        DataManager.Instance.Gamedata.TutorialStepId = GameData.TutorialFinishedStep;
    }

    protected override void Continue() { }
}
