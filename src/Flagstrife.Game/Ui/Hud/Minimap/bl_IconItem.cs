/*
 * Draws one tracked object's icon and number, and swaps the sprite, toggles both graphics or
 * removes the scene object on request.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>The picture of one tracked object on the map.</summary>
public sealed class bl_IconItem : Script
{
    [Authored]
    public float DestroyIn = 5f;

    [Authored]
    public Image TargetGrapihc;

    [Authored]
    public Sprite? DeathIcon;

    /// <summary>A team-mate's slot, or empty.</summary>
    [Authored]
    public Text number;

    /// <summary>
    /// A null sprite keeps the current one.
    /// </summary>
    public void ChangeToIcon(Sprite? sprite) => TargetGrapihc.Sprite = sprite ?? TargetGrapihc.Sprite;

    public void Show(bool show) => TargetGrapihc.Enabled = number.Enabled = show;

    public void DestroyIcon(bool immediate, Sprite? deathIcon = null)
    {
        // The argument wins over DeathIcon; with both null the picture stays as it was.
        ChangeToIcon(deathIcon ?? DeathIcon);
        SceneObject.Destroy(immediate ? 0f : DestroyIn);
    }
}
