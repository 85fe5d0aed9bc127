/*
 * Replays a tile's grow-in each time it is enabled, which matters because RewardsPopup takes tiles
 * from a pool and uses them again.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>A reward's tile, whose picture grows in shortly after it appears.</summary>
public sealed class GiftBox : Script
{
    private const float GrowDelay = 0.5f;
    private const float GrowSeconds = 0.25f;

    [Authored]
    public Image giftImage;

    [Authored]
    public Text giftText;

    protected override void OnEnable()
    {
        Tweens.Cancel(giftImage.SceneObject);
        // Keeps the picture invisible through the delay; it reaches full size 0.75 s after
        // enabling.
        giftImage.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(giftImage.Transform, Vector3.One, GrowSeconds).After(GrowDelay);
    }
}
