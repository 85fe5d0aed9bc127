using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store;

/// <summary>A cell of the quick-use circle. It holds its icon only while it is on offer.</summary>
public sealed class CircleStoreItem : Component
{
    [Authored]
    public int itemId;

    [Authored]
    public Button itemButton;

    [Authored]
    public Image itemIcon;

    /// <summary>The kind of icon to load. With any other kind the icon stays as it was laid out.</summary>
    [Authored]
    public RewardItem rewardItem;

    private string? IconPath =>
        rewardItem switch
        {
            RewardItem.Weapon => $"WeaponIcon64/{itemId}.0",
            RewardItem.DanceAnimation => "DanceAnimation/0",
            RewardItem.Graffiti => $"Graffiti/{itemId}",
            _ => null,
        };

    public void Offer(bool offered)
    {
        itemButton.Interactable = true;
        SceneObject.SetActive(offered);
    }

    protected override void OnEnable()
    {
        if (IconPath is { } path)
            UiReferences.LoadSprite(itemIcon, path);
    }

    protected override void OnDisable()
    {
        if (IconPath is not null)
            UiReferences.UnloadResourceImage(itemIcon);
    }
}
