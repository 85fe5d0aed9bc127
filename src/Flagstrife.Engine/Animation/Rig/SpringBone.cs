using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Rig;

/// <summary>Lets a chain of bones (a root, its first child, and so on) trail behind the body: hair, scarves, coat tails.</summary>
public sealed class SpringBone : AnimatedComponent
{
    /// <summary>Longer frames are simulated as this long, which keeps the spring stable.</summary>
    private const float LongestStep = 1f / 30f;

    /// <summary>A tip farther than this many metres from its place was teleported, not swung.</summary>
    private const float TeleportDistance = 2f;

    private Link[]? _links;

    /// <summary>The chain's first bone; the component's own transform if unset.</summary>
    [Authored]
    public Transform? Root { get; set; }

    /// <summary>The chain's thickness against colliders, in metres.</summary>
    [Authored]
    public float Radius { get; set; } = 0.02f;

    [Authored]
    public List<SpringBoneCollider> Colliders { get; set; } = [];

    /// <summary>Acceleration toward the rest pose, per metre away from it.</summary>
    [Authored]
    public float Stiffness { get; set; } = 120f;

    /// <summary>The rate at which swinging dies down, per second.</summary>
    [Authored]
    public float Damping { get; set; } = 6f;

    internal override bool RunsLast => true;

    public override void Advance(float seconds)
    {
        if (seconds <= 0f)
            return;
        foreach (ref var link in (_links ??= FindLinks()).AsSpan())
            Swing(ref link, seconds);
    }

    private void Swing(ref Link link, float seconds)
    {
        link.Bone.LocalRotation = link.RestRotation;
        var (pivot, home) = (link.Bone.Position, link.Bone.TransformPoint(link.TipOffset));
        if (Vector3.Distance(link.Tip, home) > TeleportDistance)
            (link.Tip, link.Velocity) = (home, Vector3.Zero);

        var step = MathF.Min(seconds, LongestStep);
        var velocity = (link.Velocity + (home - link.Tip) * (Stiffness * step)) * MathF.Exp(-Damping * step);
        var tip = pivot + (link.Tip + velocity * step - pivot).Normalized * Vector3.Distance(pivot, home);
        foreach (var collider in Colliders)
        {
            if (collider.Exists())
                tip = collider.PushOut(tip, Radius);
        }

        (link.Velocity, link.Tip) = ((tip - link.Tip) / seconds, tip);
        link.Bone.Rotation = Quaternion.FromTo(home - pivot, tip - pivot) * link.Bone.Rotation;
    }

    private Link[] FindLinks()
    {
        var links = new List<Link>();
        for (var bone = Root ?? Transform; bone.Children.Count > 0; bone = bone.Children[0])
        {
            var tip = bone.Children[0];
            links.Add(new Link(bone, bone.LocalRotation, tip.LocalPosition, tip.Position, Vector3.Zero));
        }
        return [.. links];
    }

    private record struct Link(
        Transform Bone,
        Quaternion RestRotation,
        Vector3 TipOffset,
        Vector3 Tip,
        Vector3 Velocity
    );
}
