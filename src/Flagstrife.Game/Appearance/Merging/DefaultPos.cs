using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>A bone and its rest pose in the space of a model that stands at the origin.</summary>
[Authored]
public sealed class DefaultPos
{
    /// <summary>On a part: the number of the rig's bone that this one stands for, or below 0 for a bone of its own.</summary>
    public int BoneId;
    public Transform bone;
    public Vector3 Pos;

    /// <summary>Euler degrees.</summary>
    public Vector3 Rot;

    public Matrix4x4 RestMatrix =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Euler(Rot)) * Matrix4x4.CreateTranslation(Pos);
}
