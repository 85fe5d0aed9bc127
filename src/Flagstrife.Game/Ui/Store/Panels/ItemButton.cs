using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// A list button of the kinds that have no button of their own. Its panel says what the item offers and whether it is
/// the player's; the button shows that, and hands its click to the panel.
/// </summary>
public sealed class ItemButton : Script
{
    [Authored]
    public int itemId;

    /// <summary>The skin, for the kinds that have skins.</summary>
    [Authored]
    public int itemTextureId;

    [Authored]
    public ItemButtonType itemButtonType;

    [Authored]
    public Image buttonImage;

    /// <summary>The picture's resource, painted when the button first shows; empty for one set by its panel.</summary>
    [Authored]
    public string iconPath = "";

    [Authored]
    public SceneObject howerImage,
        equipImage;

    [Authored]
    public PriceTag? priceTag;

    /// <summary>What the item offers, or null for a kind that shows no price, as explosives.</summary>
    public Func<ItemButton, StoreOffer?>? offerOf;

    /// <summary>Whether the item is the player's, for the "yours" mark.</summary>
    public Func<ItemButton, bool>? isTheirs;

    public Action<ItemButton>? clicked;

    /// <summary>The key by which the panels know the item: "id:skin" for the kinds with skins, else the id.</summary>
    public string Key =>
        itemButtonType is ItemButtonType.CarSkin or ItemButtonType.StorageBag or ItemButtonType.Armour
            ? $"{itemId}:{itemTextureId}"
            : $"{itemId}";

    public void OnClicked() => clicked?.Invoke(this);

    /// <summary>Shows the mark and the price again, as after a rental.</summary>
    public void OnUnlockedItems() => SetItemIcons();

    public void SetItemIcons()
    {
        equipImage.SetActive(isTheirs?.Invoke(this) == true);
        if (offerOf?.Invoke(this) is { } offer)
            priceTag?.Show(offer);
        else
            priceTag?.Clear();
    }

    protected override void OnEnable()
    {
        if (buttonImage.Sprite is null && iconPath.Length > 0)
            buttonImage.Sprite = Resources.Load<Sprite>(iconPath);
        SetItemIcons();
    }
}
