using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Rig;

/// <summary>The transforms of one object that a <see cref="TrackLayout"/> names. Missing ones are skipped.</summary>
internal sealed class PoseRig
{
    private readonly TrackLayout _layout;
    private readonly Transform?[] _targets;

    public PoseRig(Transform root, TrackLayout layout)
    {
        _layout = layout;
        _targets = [.. layout.Targets.Select(name => Find(root, name))];
        Rest = Array.ConvertAll(
            _targets,
            target =>
                target is null ? BonePose.Identity : new(target.LocalPosition, target.LocalRotation, target.LocalScale)
        );
    }

    /// <summary>How the transforms stood when they were bound.</summary>
    public BonePose[] Rest { get; }

    /// <summary>Finds a path, or else the shallowest descendant of that name.</summary>
    public static Transform? Find(Transform root, string name)
    {
        if (name.Length == 0)
            return root;
        if (name.Contains('/'))
            return root.Find(name);

        var open = new Queue<Transform>([root]);
        while (open.TryDequeue(out var parent))
        {
            foreach (var child in parent.Children)
            {
                if (child.Name == name)
                    return child;
                open.Enqueue(child);
            }
        }
        return null;
    }

    public BonePose[] NewPose() => [.. Rest];

    public int SlotOf(string name) => _layout.Targets.IndexOf(name);

    /// <summary>The slots of a slot's animated ancestors, outermost first.</summary>
    public int[] AncestorsOf(int slot)
    {
        var slots = new List<int>();
        for (var parent = _targets[slot]?.Parent; parent is not null; parent = parent.Parent)
        {
            if (Array.IndexOf(_targets, parent) is >= 0 and var found)
                slots.Insert(0, found);
        }
        return [.. slots];
    }

    /// <summary>Overwrites what the clip animates and keeps the rest of the pose.</summary>
    public void Sample(AnimationClip clip, float phase, Span<BonePose> pose)
    {
        var slots = _layout.SlotsOf(clip);
        for (var i = 0; i < slots.Length; i++)
            clip.Tracks[i].Sample(phase, ref pose[slots[i]]);
    }

    public void Write(ReadOnlySpan<BonePose> pose)
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            if (_targets[i] is not { } target)
                continue;

            var animated = _layout.Animated[i];
            if ((animated & TrackLayout.Channels.Position) != 0)
                target.LocalPosition = pose[i].Position;
            if ((animated & TrackLayout.Channels.Rotation) != 0)
                target.LocalRotation = pose[i].Rotation;
            if ((animated & TrackLayout.Channels.Scale) != 0)
                target.LocalScale = pose[i].Scale;
        }
    }
}
