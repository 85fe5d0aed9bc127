using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>
/// Owns the menu's four characters: a male and a female for the lobby, and another pair on which the store and the
/// inventory try clothes. One character of one pair is shown.
/// </summary>
public sealed class PlayerBodyPartManager : Script
{
    [Authored]
    public PlayerBodyReference malePlayer,
        femalePlayer,
        inventoryMalePlayer,
        inventoryFemalePlayer;

    /// <summary>The body model id on show; -1 until the saved game has arrived.</summary>
    public int selectedPlayer = -1;

    /// <summary>The preview pair is on screen.</summary>
    public bool inventoryPlayer;

    /// <summary>The lobby character of the chosen body.</summary>
    public PlayerBodyReference equippedPlayer => IsMale ? malePlayer : femalePlayer;

    /// <summary>The preview character of the chosen body.</summary>
    public PlayerBodyReference equippedInventoryPlayer => IsMale ? inventoryMalePlayer : inventoryFemalePlayer;

    /// <summary>The character on show.</summary>
    public PlayerBodyReference Player => inventoryPlayer ? equippedInventoryPlayer : equippedPlayer;

    private bool IsMale => selectedPlayer == PlayerManager.MalePrefabId;

    private PlayerBodyReference[] All => [malePlayer, femalePlayer, inventoryMalePlayer, inventoryFemalePlayer];

    private static GameData Saved => DataManager.Instance.Gamedata;

    private static bool IsMainMenuShown =>
        UiReferences.Mainmenu.Exists() && UiReferences.Mainmenu.SceneObject.ActiveInHierarchy;

    public void EnablePlayerObject(bool enable) => SceneObject.SetActive(enable);

    public void CanEnableEquippedPlayer(bool enable) => Player.SceneObject.SetActive(enable);

    /// <summary>Chooses the pair on screen. Going back to the lobby takes off whatever was only tried on.</summary>
    public void ChangeScreenPlayer(bool inventory)
    {
        if (!inventory && !IsMainMenuShown)
            return;
        inventoryPlayer = inventory;
        malePlayer.isSelectedPlayer = femalePlayer.isSelectedPlayer = !inventory;
        inventoryMalePlayer.isSelectedPlayer = inventoryFemalePlayer.isSelectedPlayer = inventory;
        foreach (var model in All)
            model.SceneObject.SetActive(model == Player);
        if (inventory)
            return;
        equippedPlayer.SetEquippedPlayer();
        inventoryMalePlayer.SetEquippedPlayer();
        inventoryFemalePlayer.SetEquippedPlayer();
    }

    /// <summary>Tries a cloth on the preview. One that is the player's goes on the lobby character too.</summary>
    public void WearCloth(int clothId)
    {
        if (!inventoryPlayer)
            return;
        if (Saved.OwnsOrRentsCloth(clothId))
            equippedPlayer.EnableClothItem([clothId]);
        else
            equippedInventoryPlayer.isEquipPlayer = false;
        HidePreviewUntilBuilt();
        equippedInventoryPlayer.EnableClothItem([clothId]);
    }

    public void RemoveClothFromBody(int clothId, bool isDismantleCloth)
    {
        if (!inventoryPlayer)
            return;
        if (isDismantleCloth || Saved.OwnsOrRentsCloth(clothId))
            equippedPlayer.RemoveClothFromBody(clothId);
        else
            equippedInventoryPlayer.isEquipPlayer = false;
        equippedInventoryPlayer.RemoveClothFromBody(clothId);
    }

    /// <summary>Dresses both characters of the chosen body from the saved game again.</summary>
    public void SetDefualtPlayer()
    {
        HidePreviewUntilBuilt();
        equippedPlayer.isEquipPlayer = equippedInventoryPlayer.isEquipPlayer = false;
        equippedPlayer.SetEquippedPlayer();
        equippedInventoryPlayer.SetEquippedPlayer();
    }

    public void SetAllEquippedPlayer()
    {
        foreach (var model in All)
            model.SetEquippedPlayer();
    }

    public void GiveEquippedPlayer() =>
        EquippedPlayer(
            PlayerCombinationsHolder.Instance.GetPlayer(DataManager.Instance.GetEquippedPlayerCombinationId())
        );

    /// <summary>Switches to a body and saves the choice.</summary>
    public void EquippedPlayer(int playerId) => AfterEquippedPlayer(playerId, null, []);

    /// <summary>Switches to a body that <paramref name="after"/> dresses. It appears once that outfit is built.</summary>
    public void AfterEquippedPlayer(int playerId, Action<List<int>>? after, List<int> clothIds)
    {
        if (selectedPlayer != playerId)
        {
            Saved.Genders = selectedPlayer = playerId;
            var (male, female) = inventoryPlayer
                ? (inventoryMalePlayer, inventoryFemalePlayer)
                : (malePlayer, femalePlayer);
            (IsMale ? female : male).SceneObject.SetActive(false);
            if (after is null)
                CanEnableEquippedPlayer(true);
            if (inventoryPlayer)
                TellClothesPanel();
        }
        after?.Invoke(clothIds);
        equippedInventoryPlayer.EnableDisableWeaponPlayer(IsMainMenuShown);
        equippedPlayer.EnableDisableWeaponPlayer(IsMainMenuShown);
    }

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, StartUp());

    private IEnumerator<Wait> StartUp()
    {
        while (
            !(
                UiReferences.Mainmenu.Exists()
                && DataManager.onlineDataFetchedAfterAuthentication
                && InternetTimeFetcher.isinternetTimeFetched
            )
        )
            yield return Wait.Frames(2);
        selectedPlayer = -1;
        UiReferences.PlayerBodyPartManager = this;
        SetAllEquippedPlayer();
        GiveEquippedPlayer();
    }

    private void TellClothesPanel()
    {
        if (UiReferences.InventoryPanel?.clothsInventoryPanel is { IsLive: true } inventory)
            inventory.ChangePlayerGender(selectedPlayer);
        else if (UiReferences.StorePanel?.clothStorePanel is { IsLive: true } store)
            store.ChangePlayerGender(selectedPlayer);
    }

    private void HidePreviewUntilBuilt()
    {
        if (!equippedInventoryPlayer.isSelectedPlayer)
            return;
        CanEnableEquippedPlayer(false);
        UiReferences.LoaderManager?.LoaderEnableInUi(equippedInventoryPlayer.Transform.Position, Vector3.UnitY);
    }
}
