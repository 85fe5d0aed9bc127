/*
 * Shows the present and next circles as icons on the minimap and the full map. SetUpIcons hides
 * both until the area appears; after that each phase swaps their sprites, and their sizes follow
 * the circles' scales through SizeIcon. Once the match has started, a change in the minimap's
 * child count brings both pictures to the front again.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Game.Match.Zones;

public sealed partial class RestrictedArea
{
    private void SetUpIcons()
    {
        minimapIcon.SetIconType(MinimapIconType.RestrictedArea);
        nextAreaIcon.SetIconType(MinimapIconType.NextAreaIcon);
        SizeIcon(minimapIcon, Scale);
        minimapIcon.HideItem();
        nextAreaIcon.HideItem();
    }

    private void SizeIcon(bl_MiniMapItem icon, float scale) =>
        icon.SetIconSize(scale * worldIconSizePercentages, scale * minimapIconSizePercentages);

    private void ShowIcon()
    {
        // Offline the index is still -1 when the area appears, so the first phase's sprite is
        // asked for by number.
        minimapIcon.ChangeItemIcon(SpriteOf(0));
        minimapIcon.ShowItem();
        minimapIcon.SetMaterialEnable();
    }

    private void ShowNextIcon()
    {
        nextAreaIcon.ChangeItemIcon(SpriteOf(1));
        nextAreaIcon.ShowItem();
    }

    private void ShowPhaseIcons()
    {
        minimapIcon.ChangeItemIcon(SpriteOf(currentActiveIndex));
        nextAreaIcon.ChangeItemIcon(SpriteOf(currentActiveIndex + 1));
        // With 3 phases, index 2 still shows a next circle, with the holder's last sprite; index 3
        // hides it.
        if (currentActiveIndex >= Phases.Count)
            nextAreaIcon.HideItem();
    }

    private Sprite? SpriteOf(int phase)
    {
        var holder = RestrictedAreaDataHolder.Instance;
        return phase < Phases.Count ? holder.GetShrinkingAreaSprite(_mode.Timetable, phase) : holder.lastAreaSprite;
    }

    private void WatchMinimap(bool watch)
    {
        if (GameManager.instance.OrNull()?.minimap?.childCountChanged is not { } items)
            return;
        if (watch)
            items.childCountChangedAction += RestrictedAreaMinimapIconChildChanged;
        else
            items.childCountChangedAction -= RestrictedAreaMinimapIconChildChanged;
    }

    /// <summary>Keeps the circles in front of newer icons. The present circle is drawn by the outside tint, not by its picture.</summary>
    private void RestrictedAreaMinimapIconChildChanged()
    {
        if (minimapIcon.ii.OrNull() is { } picture)
        {
            BringToFront(picture.Transform);
            picture.SceneObject.SetActive(false);
        }
        if (nextAreaIcon.ii.OrNull() is { } next)
            BringToFront(next.Transform);

        // The last sibling lies in front, so the index is the child count less one; an icon
        // without a parent gets 0.
        static void BringToFront(Transform icon) => icon.SiblingIndex = (icon.Parent?.Children.Count ?? 1) - 1;
    }
}
