/*
 * After rendering, tests the bones of each registered control against the frustum of PBRCamera's
 * camera and passes the verdict to SetVisible. Controls enter and leave through AddActor and
 * RemoveActor, and they read allow through me, which OnCreate sets. Only the frustum counts, so a
 * player behind a wall still passes as visible.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Visibility;

/// <summary>Hides players of whom no body point is in view. It is off unless <see cref="allow"/> is set.</summary>
public sealed class VisibilityManager : Script
{
    [Authored]
    public bool allow;

    private readonly List<VisibilityControl> _controls = [];

    private static readonly SceneSlot<VisibilityManager> MeSlot = new();

    public static VisibilityManager? me
    {
        get => MeSlot.Value;
        private set => MeSlot.Value = value;
    }

    public int VisibleCount { get; private set; }

    public void AddActor(VisibilityControl control) => _controls.Add(control);

    public void RemoveActor(VisibilityControl control) => _controls.Remove(control);

    protected override void OnCreate() => me = this;

    protected override void OnAfterRender()
    {
        if (!allow || PBRCamera.camera is not { } camera)
            return;
        var frustum = camera.Frustum;
        VisibleCount = 0;
        foreach (var control in _controls)
        {
            var visible = false;
            // One bone in view is enough. A control with no bones counts as out of view.
            foreach (var bone in control.TargetBones)
                visible |= frustum.Touches(bone.Position, 0f);
            control.SetVisible(visible);
            VisibleCount += visible ? 1 : 0;
        }
    }
}
