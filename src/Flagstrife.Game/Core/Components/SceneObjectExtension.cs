using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Core.Components;

public static class SceneObjectExtension
{
    public static void SetLayer(this SceneObject parent, int layer, bool includeChildren = true)
    {
        parent.Layer = layer;
        if (!includeChildren)
            return;
        foreach (var child in parent.Transform.Children)
            child.SceneObject.SetLayer(layer);
    }

    /// <summary>Moves a hierarchy to a layer at one leaf a frame, and gives the routine's handle.</summary>
    /// <param name="parent">The root. Destroying it stops the work.</param>
    /// <param name="layer">The new layer.</param>
    /// <param name="actionAfterCompleted">Runs after the last descendant.</param>
    /// <param name="exceptionList">Ids of objects that keep their layer; their descendants still change.</param>
    public static int SetLayerAsync(
        this SceneObject parent,
        int layer,
        Action? actionAfterCompleted,
        params int[] exceptionList
    ) => Routine.RunWhileAlive(parent, SettingLayer(parent, layer, actionAfterCompleted, exceptionList));

    public static AnimatorOverrideController? GetAnimatorOverrideController(this Animator animator) =>
        animator.Controller as AnimatorOverrideController;

    private static IEnumerator<Wait> SettingLayer(SceneObject parent, int layer, Action? onCompleted, int[] exceptions)
    {
        if (!exceptions.Contains(parent.Id))
            parent.Layer = layer;

        // By index, because the hierarchy may change between frames.
        for (var i = 0; i < parent.Transform.Children.Count; i++)
        {
            var child = parent.Transform.Children[i].SceneObject;
            if (child.Transform.Children.Count == 0 && !exceptions.Contains(child.Id))
                child.Layer = layer;
            else
                yield return Wait.For(child.SetLayerAsync(layer, null, exceptions));
            yield return Wait.Frame;
        }
        onCompleted?.Invoke();
    }
}
