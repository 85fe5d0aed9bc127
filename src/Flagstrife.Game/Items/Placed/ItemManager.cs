using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Proximity;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Items.Placed.Modes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Items.Placed;

/// <summary>Owns the items that lie on the map: numbers them, shows those near the local player, and tracks the used ones.</summary>
public sealed partial class ItemManager : ComponentBase, IItemManagerParticipant
{
    private const int ItemsNumberedPerFrame = 10;
    private const float PassSeconds = 2f;
    private const float ShownHalfHeight = 4f;

    [Authored]
    public SceneObject itemsParent;

    /// <summary>An item's position here is its id on the wire, so the order must be the same on every machine.</summary>
    [Authored]
    public List<ItemInteraction> items = [];

    /// <summary>In the order in which they were taken.</summary>
    public readonly List<ItemInteraction> usedItems = [];

    public GridBasedDetector? gridBasedDetector;

    private IGameModeItemManager _mode;
    private bool _itemGridStarted;

    public static ItemManager? Instance { get; private set; }

    public ItemManagerMediator Mediator { get; private set; }

    public void SetGridWatcher(Transform watcher) => gridBasedDetector?.SetWatcher(watcher);

    public void StartItemGrid()
    {
        if (_itemGridStarted || gridBasedDetector?.IsWatcherSet() != true)
            return;
        _itemGridStarted = true;
        UpdateManager.RegisterMethods(gridBasedDetector.Update);
    }

    public void StopItemGrid()
    {
        if (gridBasedDetector is not null)
            UpdateManager.UnregisterMethods(gridBasedDetector.Update);
        _itemGridStarted = false;
    }

    public void DisposeGrid()
    {
        gridBasedDetector?.Dispose();
        gridBasedDetector = null;
    }

    public void RemoveWatch(ItemInteraction item) => _mode.RemoveWatch(item);

    /// <summary>A pickup granted now leaves the item where it lies, since nobody marks it used.</summary>
    public bool KeepsPickedItems => !_mode.AsksMaster;

    public void DisableAllItems() => itemsParent.SetActive(false);

    public void OnGameRestart()
    {
        items.ForEach(item => item.OnGameRestart());
        usedItems.Clear();
    }

    /// <summary>"I have been found": the item is taken, until the mode brings it back.</summary>
    public void HuMaliGayu(ItemInteraction item)
    {
        if (!usedItems.Contains(item))
            usedItems.Add(item);
        _mode.FarithiOnKaro(item);
    }

    /// <summary>"I am on again."</summary>
    public void HuFarithiOnThy(ItemInteraction item) => usedItems.Remove(item);

    /// <summary>"Turn the found items on again."</summary>
    public void MaliGyeliItemFarithiOnKaro()
    {
        foreach (var item in usedItems.ToArray())
        {
            if (_mode.ForgetsUsedItems)
            {
                gridBasedDetector?.RemoveWatchFrom(item.Transform, item.id);
                gridBasedDetector?.AddWatchOn(item.Transform, item.id);
            }
            item.HuFariOnThy();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = Instance.OrNull() ?? this;
        _mode = GameModeManager.Instance.GameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleTeamModeItemManager(this),
            GameMode.ClassicShortMode => new ClassicShortSingleModeItemManager(this),
            GameMode.ClassicShortModeTeam => new ClassicShortTeamModeItemManager(this),
            _ => new FlagstrifeTeamModeItemManager(this),
        };
        if (GameModeManager.Instance.isOfflineCampaignMode)
        {
            foreach (var twin in GetAll<IItemManagerParticipant>().OfType<Component>().Where(part => part != this))
                twin.DestroyNow();
        }
        Mediator = new ItemManagerMediator(this);
        Routine.RunWhileAlive(SceneObject, BuildGrid());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopItemGrid();
        DisposeGrid();
        GameManager.localPlayerSet -= SetGridWatcher;
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator<Wait> BuildGrid()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].id = i;
            if ((i + 1) % ItemsNumberedPerFrame == 0)
                yield return Wait.Frame;
        }
        var grid = gridBasedDetector = new GridBasedDetector(
            items.ConvertAll(item => item.Transform),
            _mode.GetGridSize(),
            index => items[index].EnableItem(),
            index => items[index].DisableItem(),
            _mode.GetAreaDistanceAroundPlayer(),
            frameWiseEnable: true,
            frameWiseDisable: false,
            PassSeconds,
            considerHeight: true,
            ShownHalfHeight
        );
        GameManager.localPlayerSet += SetGridWatcher;
        do
        {
            GameManager.GridAwake();
            yield return Wait.Seconds(1f);
        } while (!grid.IsWatcherSet());
        _mode.ItemGridSet();

        // A round that began before the grid was ready has already asked for it in vain.
        if (GameManager.canCrateInteract)
            StartItemGrid();
    }
}
