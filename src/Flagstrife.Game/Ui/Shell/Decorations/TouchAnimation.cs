/*
 * Spawns a pooled ring where a finger lands, grows it and returns it to its pool. Each touch has
 * its own ring and tween, so several can run at once.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>Shows a ripple under every finger that comes down.</summary>
public sealed class TouchAnimation : Script
{
    private const float DelaySeconds = 0.05f;
    private const float GrowSeconds = 0.15f;

    [Authored]
    public Template ripple;

    protected override void OnFrame()
    {
        foreach (var touch in Input.Touches)
        {
            // Began comes once for a touch, so a held finger makes no more rings.
            if (touch is { Phase: TouchPhase.Began, IsMouse: false })
                Spread(touch.Position);
        }
    }

    private void Spread(Vector2 screenPoint)
    {
        var ring = Pools.Get(Constants.Toucher).Spawn(ripple, Transform).Require<Image>();
        ring.Transform.LocalPosition = new Vector3(((RectTransform)Transform).ScreenToLocal(screenPoint), 0f);
        // Hides the ring at once: a reused one still has the full size of its last run and would
        // show during the delay.
        Show(0f);
        Tweens
            .Value(SceneObject, 0f, 1f, GrowSeconds, Show)
            .After(DelaySeconds)
            .OnComplete(() => Pools.Despawn(ring.SceneObject));

        // One share drives both alpha and scale: at 0.5 the ring is half opaque and half its size.
        void Show(float share) => (ring.Alpha, ring.Transform.LocalScale) = (share, new Vector3(share));
    }
}
