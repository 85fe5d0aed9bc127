using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>
/// The look pad. It turns a swipe, or the captured mouse, into this frame's look angles, which are written before the
/// late hooks and cleared after drawing. Readers apply their own sensitivity.
/// </summary>
public sealed class DragPad : PointerBase
{
    /// <summary>The value of <see cref="minMultiplier"/> while the player is not aiming.</summary>
    public const float HipMinMultiplier = 0.72f;

    private const float DegreesPerScreenWidth = 360f;

    /// <summary>Screen widths a second at which a swipe's multiplier is 1.</summary>
    private const float NeutralSwipeSpeed = 0.5f;

    /// <summary>A greater turn in one frame is a glitch of the touch screen.</summary>
    private const float LargestTurn = 75f;
    private const float DegreesPerMouseCount = 0.13f;

    /// <summary>First person halves the look input for the sake of thumbs; a mouse should feel alike in both views.</summary>
    private const float FirstPersonMouseFactor = 2f;
    private const float SensitivityPerSetting = 20f;

    private Vector2 _lastTurn;

    /// <summary>Degrees to the right in this frame.</summary>
    public static float Horizontal => Shared.Turn.X;

    /// <summary>Degrees up in this frame.</summary>
    public static float Vertical => Shared.Turn.Y;

    /// <summary>The multiplier of the slowest swipe. Aiming lowers it, and the mouse slows in proportion.</summary>
    public static float minMultiplier
    {
        get => Shared.MinMultiplier;
        set => Shared.MinMultiplier = value;
    }

    /// <summary>The multiplier of the fastest swipe.</summary>
    public static float maxMultiplier
    {
        get => Shared.MaxMultiplier;
        set => Shared.MaxMultiplier = value;
    }

    /// <summary>Before the scripts that read the look.</summary>
    public override int Order => -100;

    private static Look Shared => Runtime.Get<Look>();

    public static void Pan(Vector2 degrees) => Shared.Turn = degrees;

    public static void RecalculateSensitivity(float setting) => Shared.Sensitivity = SensitivityPerSetting * setting;

    public static void RecalculateDemoSensitivity(float sensitivity) => Shared.Sensitivity = sensitivity;

    public static float GetSensitivity() => Shared.Sensitivity;

    public void ResetStates() => Pan(Vector2.Zero);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Input.CursorCaptured || !ControlGate.IsUsable(this))
            return;
        var view = CameraManager.CurrentCameraMode == CameraMode.FPS ? FirstPersonMouseFactor : 1f;
        Pan(Input.MouseDelta * DegreesPerMouseCount * view * minMultiplier / HipMinMultiplier);
    }

    protected override void OnAfterRender() => ResetStates();

    protected override void OnDisable() => ResetStates();

    protected override void PointerBegin(Vector2 point) => Pan(_lastTurn = Vector2.Zero);

    protected override void PointerEnd(Vector2 point) => ResetStates();

    protected override void PointerMove(Vector2 delta)
    {
        var widths = delta / Screen.Width;
        var pace = Clock.Delta > 0f ? MathF.Abs(widths.X) / (NeutralSwipeSpeed * Clock.Delta) : 0f;
        var turn = widths * DegreesPerScreenWidth * Maths.Clamp(pace, minMultiplier, maxMultiplier);
        if (!moveStarted || turn.Length() <= LargestTurn)
            _lastTurn = turn;
        Pan(_lastTurn);
    }

    private sealed class Look : EngineSystem
    {
        public Vector2 Turn { get; set; }
        public float MinMultiplier { get; set; } = HipMinMultiplier;
        public float MaxMultiplier { get; set; } = 1.71f;
        public float Sensitivity { get; set; } = 100f;
    }
}
