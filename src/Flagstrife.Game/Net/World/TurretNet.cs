using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.World;

/// <summary>
/// Carries a turret's aim and shots from the master, and the new health that a client's hit gives it. The match
/// passes a health on only when it has fallen, by a shooter of the sender's.
/// </summary>
public sealed class TurretNet : NetworkScript, ITurret, IObservedStream
{
    private bool _sendFire;
    private int _targetId;

    public bool IsServer => View.IsMine;

    private Turret Logic => field ??= Require<Turret>();

    public void SendFire(int tId)
    {
        if (IsServer)
            (_sendFire, _targetId) = (true, tId);
    }

    public void SendHealth(float health, int shooterId) =>
        View.Call(Procedure.ReceiveHealth, RpcTarget.All, health, shooterId);

    public void WriteStream(List<object?> values)
    {
        values.Add(Logic.AaduFarvavalu.LocalRotation);
        values.Add(Logic.UbhuFarvavalu.LocalRotation);
        if (_sendFire)
            values.Add(_targetId);
        _sendFire = false;
    }

    public void ReadStream(ValueList values)
    {
        if (!values.TryGet(0, out Quaternion turn) || !values.TryGet(1, out Quaternion tilt))
            return;
        (Logic.AaduFarvavalu.LocalRotation, Logic.UbhuFarvavalu.LocalRotation) = (turn, tilt);
        if (values.TryGet(2, out int target))
            Logic.ReceiveFire(target);
    }

    protected override void OnStart() =>
        View.FromMaster(Procedure.ReceiveHealth, call => Logic.ReceiveHealth(call.Arg<float>(0), call.Arg<int>(1)));
}
