using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Appearance;

/// <summary>
/// Keeps a soft dark patch on the ground under a body. Avatars cast no sun shadow in a match, and would seem to float.
/// </summary>
public sealed class ContactShadow : Script
{
    /// <summary>Metres from the camera beyond which the patch is too small to be worth a ray.</summary>
    private const float Range = 45f;

    /// <summary>Metres between soles and ground at which the patch has faded away.</summary>
    private const float FadeHeight = 2f;
    private const float ProbeHeight = 0.6f;
    private const float Lift = 0.05f;
    private const float Width = 1.15f;

    /// <summary>How much longer the patch grows for each metre that the head is ahead of the hips, as when prone.</summary>
    private const float Stretch = 2f;

    [Authored]
    public Transform hips,
        head;

    /// <summary>A level square of one metre.</summary>
    [Authored]
    public MeshRenderer patch;

    protected override void OnLateFrame() => patch.Enabled = IsNearCamera() && TryLayOnGround();

    private bool IsNearCamera() =>
        SceneCamera.Main is { } camera
        && Vector3.DistanceSquared(camera.Transform.Position, Transform.Position) < Range * Range;

    private bool TryLayOnGround()
    {
        var from = hips.Position.WithY(Transform.Position.Y + ProbeHeight);
        if (
            !Physics.Raycast(
                from,
                -Vector3.Up,
                out var ground,
                ProbeHeight + FadeHeight,
                GameLayers.SceneryMask,
                triggers: false
            )
        )
            return false;

        var lean = (head.Position - hips.Position).Flat.Length();
        patch.Transform.Position = ground.Point + ground.Normal * Lift;
        patch.Transform.Rotation =
            Quaternion.FromTo(Vector3.Up, ground.Normal) * Quaternion.Euler(0f, Transform.Angles.Y, 0f);
        patch.Transform.LocalScale = new Vector3(Width, 1f, Width + lean * Stretch);
        patch.Tint = Color.White with { A = Maths.Lerp(1f, 0f, (ground.Distance - ProbeHeight) / FadeHeight) };
        return true;
    }
}
