using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Items.Nearby;

/// <summary>The list of what can be picked up here: loose items on one tab, and the contents of boxes on the other.</summary>
public sealed partial class ItemInteractionUi : Script
{
    [Authored]
    public Canvas itemStoreCanvas;

    [Authored]
    public ItemBoxPrefab itemBoxPrefab;

    [Authored]
    public ItemDeathBox itemDeathBoxPrefab;

    /// <summary>Holds the loose items among the boxes' cards while both tabs are open.</summary>
    [Authored]
    public ItemDeathBox itemDeathBoxNearby;

    [Authored]
    public ScrollView nearByScrollRect,
        deathBoxScrollRect;

    [Authored]
    public SceneObject nearByButton,
        deathBoxButton,
        nearbyIcon,
        nearbyClose,
        deathBoxIcon,
        deathBoxClose;

    /// <summary>The latest row key. Whoever offers an item counts it up first.</summary>
    public int itemDisableIds;

    /// <summary>Counts the times that the list was emptied, so that an offer can tell whether its row is still there.</summary>
    public int Resets { get; private set; }

    /// <summary>Raised once the list has been emptied, for the offers that should stand again.</summary>
    public event Action? Emptied;

    private readonly List<ItemBoxPrefab> _rows = [];
    private readonly List<ItemDeathBox> _cards = [];

    // The player's last choice for each tab.
    private bool _canNearByOpen = true,
        _canDeathBoxOpen = true;

    /// <summary>The rows of both tabs, oldest first.</summary>
    public IReadOnlyList<ItemBoxPrefab> collidedItems => _rows;

    public bool IsNearByOpen => _canNearByOpen && HasLooseRows;
    public bool IsDeathBoxOpen => _canDeathBoxOpen && _cards.Count > 0;

    private bool HasLooseRows => _rows.Exists(row => !row.detectedItemData.isDeathBox);
    private RowPool<ItemBoxPrefab> SpareRows => field ??= new(itemBoxPrefab);
    private RowPool<ItemDeathBox> SpareCards => field ??= new(itemDeathBoxPrefab);

    /// <summary>Adds a row and shows the list.</summary>
    public void ItemDetected(DetectedItemData item)
    {
        var row = SpareRows.Take(item.isDeathBox ? CardOf(item.playerName ?? "").contenTransform : LooseRowParent());
        _rows.Add(row);
        row.SetItemBoxPrefab(item);
        Arrange();
    }

    /// <summary>Removes the row with this key, if there is one.</summary>
    public void DisableItems(int key)
    {
        if (RowOf(key) is not { } row)
            return;
        RemovedWeaponAutoPick(key);
        _rows.Remove(row);
        Retire(row);
        Arrange();
    }

    public void RefreshItems()
    {
        foreach (var row in _rows.ToArray())
            row.RefreshItemPickCondition();
    }

    public void OnNearByShowClicked()
    {
        _canNearByOpen = !_canNearByOpen;
        Arrange();
    }

    public void OnDeathBoxShowClicked()
    {
        _canDeathBoxOpen = !_canDeathBoxOpen;
        Arrange();
    }

    public void ShowEmptyDeathBox(string playerName)
    {
        CardOf(playerName).canShowEmptyDeathBox = true;
        Arrange();
    }

    public void DisableEmptyDeathBox(string playerName)
    {
        _cards.Find(card => card.playerName == playerName)?.canShowEmptyDeathBox = false;
        Arrange();
    }

    /// <summary>
    /// Empties the list. The pickups under way end with it, unless the player who asked for them still lives: the server
    /// has taken those items off the ground for him, or may yet, and nobody else could have them.
    /// </summary>
    /// <param name="endsPickups">Ends them all the same: what was asked for before must not come after.</param>
    public void ResetAllPickedItemList(bool endsPickups = false)
    {
        Resets++;
        var keepsPickups = !endsPickups && IsPickingForTheLiving;
        if (!keepsPickups)
            ResetPickups();
        HideBanner();
        ResetAutoPick(keepsWeaponsOnTheWay: keepsPickups);
        _rows.ForEach(Retire);
        _rows.Clear();
        _cards.ForEach(card => card.canShowEmptyDeathBox = false);
        _canNearByOpen = _canDeathBoxOpen = true;
        Arrange();
        Emptied?.Invoke();
    }

    private static void ShowTab(
        SceneObject button,
        SceneObject icon,
        SceneObject closeMark,
        bool hasRows,
        bool isWanted
    )
    {
        // A tab that the player has closed keeps its button, or it could not be opened again.
        button.SetActive(hasRows || (!isWanted && button.ActiveSelf));
        icon.SetActive(!isWanted);
        closeMark.SetActive(isWanted);
    }

    /// <summary>A spare row outlives the match, and its action or its drop would keep the whole of that in memory.</summary>
    private void Retire(ItemBoxPrefab row)
    {
        row.detectedItemData = row.detectedItemData with { action = null, payloadData = null };
        SpareRows.Return(row);
    }

    private ItemBoxPrefab? RowOf(int key) => _rows.Find(row => row.itemDisableId == key);

    private Transform LooseRowParent() =>
        IsDeathBoxOpen ? itemDeathBoxNearby.contenTransform : nearByScrollRect.Content;

    /// <summary>A new card goes on top.</summary>
    private ItemDeathBox CardOf(string playerName)
    {
        if (_cards.Find(card => card.playerName == playerName) is { } known)
            return known;
        var card = SpareCards.Take(deathBoxScrollRect.Content);
        card.SetPlayerName(playerName);
        card.Transform.SiblingIndex = 0;
        _cards.Add(card);
        return card;
    }

    /// <summary>Brings the cards, the tabs and the canvas in line with the rows.</summary>
    private void Arrange()
    {
        foreach (var card in _cards.FindAll(card => card.CheckBoxIsEmpty()))
        {
            _cards.Remove(card);
            SpareCards.Return(card);
        }
        var parent = LooseRowParent();
        foreach (var row in _rows.Where(row => !row.detectedItemData.isDeathBox && row.Transform.Parent != parent))
            row.Transform.SetParent(parent, keepWorldPose: false);

        nearByScrollRect.SceneObject.SetActive(IsNearByOpen && !IsDeathBoxOpen);
        itemDeathBoxNearby.SceneObject.SetActive(IsNearByOpen && IsDeathBoxOpen);
        deathBoxScrollRect.SceneObject.SetActive(IsDeathBoxOpen);
        ShowTab(nearByButton, nearbyIcon, nearbyClose, HasLooseRows, _canNearByOpen);
        ShowTab(deathBoxButton, deathBoxIcon, deathBoxClose, _cards.Count > 0, _canDeathBoxOpen);
        itemStoreCanvas.SetShown(_rows.Count + _cards.Count > 0);
        AutoPickItems();
    }
}
