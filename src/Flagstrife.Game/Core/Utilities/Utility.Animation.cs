using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Core.Utilities;

public static partial class Utility
{
    /// <summary>Plays a clip in place of the named one, if the animator runs an override controller. Null restores it.</summary>
    public static void ChangeAnimationClip(AnimationClip? animClip, Animator animator, string currentClipName)
    {
        if (animator.GetAnimatorOverrideController() is not { } overrides || overrides[currentClipName] == animClip)
            return;

        overrides[currentClipName] = animClip;
        animator.Rebind();
    }

    /// <summary>Loads a clip from a resource folder, then plays it in place of the named one.</summary>
    public static void ChangeAnimationClip(
        string nextAnimationClipName,
        string folderName,
        Animator animator,
        string currentClipName
    )
    {
        Routine.RunWhileAlive(animator.SceneObject, Load());

        IEnumerator<Wait> Load()
        {
            var handle = Resources.LoadAsync<AnimationClip>($"{folderName}/{nextAnimationClipName}");
            yield return Wait.Until(() => handle.IsDone);
            ChangeAnimationClip(handle.Result, animator, currentClipName);
        }
    }
}
