using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera;

/// <summary>Gives the screen camera the pose and the lens of the active <see cref="VirtualCamera"/>.</summary>
public sealed class CameraBrain : Script
{
    /// <summary>After everything that moves a point of view.</summary>
    public const int BrainOrder = 900;

    private static readonly SceneSlot<SceneCamera> MainCameraSlot = new();

    public static SceneCamera? mainCamera
    {
        get => MainCameraSlot.Value;
        private set => MainCameraSlot.Value = value;
    }

    public static Transform? cameraTransform => mainCamera?.Transform;

    /// <summary>The view that was copied in the last frame.</summary>
    public VirtualCamera? current { get; private set; }

    public override int Order => BrainOrder;

    protected override void OnCreate() => mainCamera = Require<SceneCamera>();

    protected override void OnLateFrame()
    {
        current = VirtualCamera.ActiveCamera;
        if (current is null || mainCamera is not { } screen)
            return;
        Transform.SetPose(current.Transform.Position, current.Transform.Rotation);
        if (!current.isChanged)
            return;
        current.isChanged = false;
        screen.NearClip = current.nearClipPlane;
        screen.FarClip = current.farClipPlane;
        screen.CullingMask = current.cullingMask;
        screen.FieldOfView = current.fieldOfView;
        if (current.layerCullDistances.Length > 0)
            screen.LayerCullDistances = current.layerCullDistances;
    }
}
