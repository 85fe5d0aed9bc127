using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Player.Camera;

/// <summary>Looking around while the free-look pad is held, and swinging back afterwards. Angles are (yaw, pitch) in degrees.</summary>
internal sealed class FreeLook
{
    private const float ReturnSeconds = 0.35f;
    private const float ReturnEnd = 1.05f;

    private Vector2 _home;
    private Vector2 _released;
    private float _progress;

    /// <summary>True from the press until the view is back.</summary>
    public bool IsActive { get; private set; }

    public bool IsReturning { get; private set; }

    /// <summary>This frame's turn from the pad.</summary>
    public static Vector2 Turn =>
        new Vector2(
            CnInputManager.GetAxis(Constants.CnEyeHorizontalInputString),
            -CnInputManager.GetAxis(Constants.CnEyeVerticalInputString)
        ) * CommonDataHolder.Instance.gameCommonData.camSurroundViewSpeed;

    public void Press(Vector2 angles) => (_home, IsActive, IsReturning) = (angles, true, false);

    public void Release(Vector2 angles)
    {
        if (!IsActive)
            return;
        (_released, _progress, IsReturning) = (angles, 0f, true);
        _home.X = angles.X + Maths.DeltaAngle(angles.X, _home.X);
    }

    /// <summary>Advances the swing back by a frame, by the shorter turn, and gives the angles.</summary>
    public Vector2 Return()
    {
        _progress += Clock.Delta / ReturnSeconds;
        if (_progress >= ReturnEnd)
            IsActive = IsReturning = false;
        return Vector2.Lerp(_released, _home, MathF.Min(_progress, 1f));
    }
}
