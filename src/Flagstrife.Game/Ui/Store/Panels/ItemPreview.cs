namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>How a kind's panels show the selected item on the lobby's stage.</summary>
public abstract class ItemPreview
{
    /// <summary>Whether selecting the selected item again shows it again, as an emote dances again.</summary>
    public virtual bool ShowsAgain => false;

    public virtual void Open() { }

    public void Show(ItemButton button) => Show(button.itemId, button.itemTextureId);

    /// <summary>Shows an item, in a skin for the kinds that have skins.</summary>
    public abstract void Show(int itemId, int skinId);

    public virtual void Close() { }
}
