/*
 * Moves its object by random steps while a countdown runs, then returns it to the world position
 * it had at creation. ShakeCamera only sets strength and time for OnFrame to use, so a new call
 * replaces a running shake.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>Shakes a camera that stands still, mostly up and down.</summary>
public sealed class CameraShake : Script
{
    private const float SidewaysShare = 0.3f;

    private float _secondsLeft;
    private float _amount;
    private Vector3 _rest;

    private static readonly SceneSlot<CameraShake> MyCameraShakeSlot = new();

    /// <summary>The last one created.</summary>
    public static CameraShake? myCameraShake
    {
        get => MyCameraShakeSlot.Value;
        private set => MyCameraShakeSlot.Value = value;
    }

    public void ShakeCamera(float power, float duration) => (_amount, _secondsLeft) = (power, duration);

    protected override void OnCreate() => (myCameraShake, _rest) = (this, Transform.Position);

    protected override void OnFrame()
    {
        // The rest position is written in each idle frame, so another script cannot move this
        // object for long.
        if (_secondsLeft < 0f)
        {
            Transform.Position = _rest;
            return;
        }
        var jolt = Chance.InsideCircle * _amount;
        Transform.Position += new Vector3(jolt.X * SidewaysShare, jolt.Y, 0f);
        _secondsLeft -= Clock.Delta;
    }
}
