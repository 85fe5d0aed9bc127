/*
 * Switches a player's listed renderers and animator together, on the verdict that
 * VisibilityManager reaches from TargetBones. The last verdict applied is kept in _shown, so a
 * repeated one costs nothing.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Visibility;

/// <summary>The points of a player that <see cref="VisibilityManager"/> tests, and what it switches off.</summary>
public sealed class VisibilityControl : Component
{
    [Authored]
    public Transform[] TargetBones = [];

    [Authored]
    public Renderer[] TargetItems = [];

    [Authored]
    public Animator? animator;

    private bool _shown = true;

    public void SetVisible(bool visible)
    {
        // With no manager, or with allow off, _shown stays as it was too.
        if (VisibilityManager.me is not { allow: true } || visible == _shown)
            return;
        _shown = visible;
        foreach (var item in TargetItems)
            item.Enabled = visible;
        animator?.Enabled = visible;
    }
}
