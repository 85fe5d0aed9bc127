using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>A minigun's barrel cluster. Its speed outlasts a change of weapon.</summary>
internal sealed class RotaryBarrels
{
    private const int BarrelsPart = 3;

    /// <summary>The share of the missing speed that is gained each second.</summary>
    private const float SpinUpRate = 2f;

    private Transform? _cluster;
    private float _speed;

    /// <summary>In the units of <see cref="MinigunCommonData.barrelRotateSpeed"/>.</summary>
    public float TargetSpeed { get; set; }

    public void Take(IReadOnlyList<Component?> parts) => _cluster = parts.ElementAtOrDefault(BarrelsPart)?.Transform;

    public void Accelerate() => _speed = Maths.Lerp(_speed, TargetSpeed, SpinUpRate * Clock.Delta);

    public void Turn(MinigunCommonData record) => _cluster?.Rotate(record.barrelrotatedirection * Clock.Delta * _speed);

    public void WhineAbove(float speed, MinigunCommonData record, Transform gun)
    {
        if (_speed >= speed)
            AudioManager.Instance.PlaySfx(record.servosound, gun, gamePlayCategory: true, ifNotPlaying: true);
    }
}
