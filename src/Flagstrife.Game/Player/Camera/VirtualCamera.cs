using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Camera;

/// <summary>A point of view. The <see cref="CameraBrain"/> shows the one that is <see cref="ActiveCamera"/>.</summary>
public sealed class VirtualCamera : Script
{
    /// <summary>Everything but what has a camera of its own: the interface, the map, previews and first-person arms.</summary>
    public const int WorldMask = ~(
        1 << GameLayers.UI | 1 << GameLayers.MiniMap | 1 << GameLayers.Preview | 1 << GameLayers.Trigger
    );

    /// <summary>An enabled camera takes over from an active one of lower priority.</summary>
    [Authored]
    public int priority;

    /// <summary>The lens has yet to be copied to the screen camera.</summary>
    public bool isChanged;

    private static readonly SceneSlot<VirtualCamera> ActiveCameraSlot = new();

    public static VirtualCamera? ActiveCamera
    {
        get => ActiveCameraSlot.Value;
        private set => ActiveCameraSlot.Value = value;
    }

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float fieldOfView
    {
        get;
        set => field = Changed(value);
    } = 60f;

    [Authored]
    public float nearClipPlane
    {
        get;
        set => field = Changed(value);
    } = 0.1f;

    [Authored]
    public float farClipPlane
    {
        get;
        set => field = Changed(value);
    } = 5000f;

    [Authored]
    public int cullingMask
    {
        get;
        set => field = Changed(value);
    } = WorldMask;

    /// <summary>When empty, the screen camera keeps the distances that it has.</summary>
    [Authored]
    public float[] layerCullDistances
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>Just before the brain, so that a take-over shows in the same frame.</summary>
    public override int Order => CameraBrain.BrainOrder - 1;

    public void ForceChangeToThisCamera()
    {
        if (ActiveCamera == this)
            return;
        ActiveCamera?.Enabled = false;
        TakeOver();
        Enabled = true;
    }

    protected override void OnLateFrame()
    {
        if (ActiveCamera is not { Enabled: true } active || active.priority < priority)
            TakeOver();
    }

    private void TakeOver()
    {
        isChanged = true;
        ActiveCamera = this;
    }

    private T Changed<T>(T value)
    {
        isChanged = true;
        return value;
    }
}
