/*
 * Swaps clips on an animator so that one set of animations can stand in for another. Each pair
 * names the clip to replace and its replacement, either by name, to be loaded from folderName, or
 * as a clip already at hand. The two Load methods each walk one of the lists and leave the
 * exchange to Utility.ChangeAnimationClip. Both do nothing if the object is inactive in the
 * hierarchy or no animator is set.
 */
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Player.Animation;

/// <summary>
/// The first name is the clip to be replaced, the second the one to load in its place.
/// </summary>
public readonly record struct AnimationClipsNamePair(string currentClipName, string overrideClipName);

public readonly record struct AnimationClipsName_ClipPair(string currentClipName, AnimationClip overrideClip);

/// <summary>Exchanges named clips in the override controller of an animator. Inactive, it changes nothing.</summary>
public class AnimationClipsOverrider : Component
{
    /// <summary>The resource folder of the clips that are loaded by name.</summary>
    [Authored]
    public string folderName = "";

    [Authored]
    public Animator? animatorOverrideController;

    /// <summary>How many pairs at the end of a list are left out.</summary>
    [Authored]
    public int skipLastElement;

    /// <summary>
    /// With skipLastElement at 1, the last of these five pairs is left out and trooperidleaimcustom
    /// keeps its clip.
    /// </summary>
    [Authored]
    public List<AnimationClipsNamePair> animationOverrideClipsNamePairs =
    [
        new("troopersmg3fire", "trooperfire"),
        new("troopersmg3aim", "trooperaim"),
        new("troopersmg3idle", "trooperidle"),
        new("troopersmg3reload", "trooperreload"),
        new("trooperidleaimcustom", "trooperaim"),
    ];

    [Authored]
    public List<AnimationClipsName_ClipPair> animationOverrideClipsName_ClipPairs = [];

    public void LoadAnimationsFromDisk()
    {
        if (!SceneObject.ActiveInHierarchy || animatorOverrideController is not { } animator)
            return;
        // A skip of 0 or less uses the whole list, and one as long as the list or longer uses none
        // of it. The pairs are applied in list order.
        foreach (var pair in animationOverrideClipsNamePairs.SkipLast(skipLastElement))
            Utility.ChangeAnimationClip(pair.overrideClipName, folderName, animator, pair.currentClipName);
    }

    /// <summary>
    /// Uses the clips held in the pairs, so folderName plays no part. skipLastElement is shared
    /// with LoadAnimationsFromDisk and shortens this list too.
    /// </summary>
    public void LoadAnimationsFromList()
    {
        if (!SceneObject.ActiveInHierarchy || animatorOverrideController is not { } animator)
            return;
        foreach (var pair in animationOverrideClipsName_ClipPairs.SkipLast(skipLastElement))
            Utility.ChangeAnimationClip(pair.overrideClip, animator, pair.currentClipName);
    }
}
