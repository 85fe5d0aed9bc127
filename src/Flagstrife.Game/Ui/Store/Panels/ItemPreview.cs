namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>How a kind's panels show the selected item on the lobby's stage.</summary>
public abstract class ItemPreview
{
    /// <summary>Whether selecting the selected item again shows it again, as an emote dances again.</summary>
    public virtual bool ShowsAgain => false;

    public virtual void Open() { }

    public abstract void Show(ItemButton button);

    public virtual void Close() { }
}
