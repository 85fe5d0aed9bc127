using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store;

/// <summary>A tab of a hub: its panel, its highlight, and its icon.</summary>
public sealed class HubTab
{
    [Authored]
    public SceneObject panel;

    /// <summary>The highlight of the open tab.</summary>
    [Authored]
    public SceneObject hower;

    [Authored]
    public Image? categoryIcon;
}

/// <summary>What the store and the inventory share: tabs of item kinds over the lobby's character.</summary>
public abstract class StoreHub : MenuPanel
{
    private const float CharacterMoveSeconds = 0.25f;

    [Authored]
    public List<HubTab> tabs = [];

    /// <summary>What dragging over the stage turns: the lobby's character, or the model that a kind shows.</summary>
    [Authored]
    public RotationPlayer? turntable;

    private Transform? _characters;

    /// <summary>The open tab, or -1.</summary>
    public int SelectedTab { get; private set; } = -1;

    /// <summary>The placement of the advert that leaving may show.</summary>
    protected abstract string BackPlacement { get; }

    public override void DisableInUi()
    {
        base.DisableInUi();
        SelectTab(-1);
    }

    public void BackButtonPressed()
    {
        UiReferences.BackButtonPressed();
        AdManager.Instance?.UiShowInterstitialAd(BackPlacement);
    }

    /// <summary>Lets the player turn a kind's preview model by dragging; null gives the character back.</summary>
    public static void Turn(Transform? model)
    {
        foreach (var hub in new StoreHub?[] { UiReferences.StorePanel, UiReferences.InventoryPanel })
            if (hub?.turntable is { } table)
                table.model = model ?? hub._characters;
    }

    /// <summary>The hub of sub-tabs in a tab, for the tabs that hold one.</summary>
    public SubTabHub? SubHub(int tab) => tabs.ElementAtOrDefault(tab)?.panel.Get<SubTabHub>();

    /// <summary>Opens one tab and closes the others; -1 closes them all.</summary>
    protected void SelectTab(int id)
    {
        SelectedTab = id;
        foreach (var (index, tab) in tabs.Index())
        {
            var isSelected = index == id;
            tab.panel.SetActive(isSelected);
            tab.hower.SetActive(isSelected);
            tab.categoryIcon?.Color = isSelected ? Color.Black : Color.White;
        }
    }

    /// <summary>
    /// Swaps one hub for the other at the middle of a fade. The way back leads to the lobby's hub: it replaces the
    /// way back, or with <paramref name="clearAll"/> false joins it.
    /// </summary>
    public static void Swap(bool toStore, int tab, bool clearAll = true, Action<StoreHub>? opened = null) =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            StoreHub? from = toStore ? UiReferences.InventoryPanel : UiReferences.StorePanel;
            StoreHub? to = toStore ? UiReferences.StorePanel : UiReferences.InventoryPanel;
            from?.DisableInUi();
            to?.EnableInUi();
            to?.SelectTab(tab);
            if (to is not null)
                opened?.Invoke(to);
            UiReferences.SetBackButtonPressEvent(
                () =>
                {
                    to?.DisableInUi();
                    UiReferences.Mainmenu?.EnableInUi();
                },
                clearAll
            );
            if (toStore)
                AdManager.Instance?.UiShowInterstitialAd("Inventory_Shop_BtnClick");
        });

    protected override void OnCreate() => _characters = turntable?.model;

    /// <summary>However the hub is shown, the lobby's character steps aside to where the items are shown.</summary>
    protected override void OnEnable()
    {
        if (UiReferences.PlayerBodyPartManager is { } characters && UiReferences.Mainmenu is { } hub)
            Tweens.MoveLocal(characters.Transform, hub.inventoryPosition, CharacterMoveSeconds);
    }

    /// <summary>The cloud copy takes what was rented or equipped here.</summary>
    protected override void OnDisable() => PlayGameServicesManager.Instance?.SynchronizeDataToServer();
}
