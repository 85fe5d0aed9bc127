using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Server.Matches;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A breakable object shatters at a hit that something of the sender's player could have made there: a fire call
/// lately does not stretch the reach of the weapon in his hand, nor does a shot that sets off no blast.
/// </summary>
public sealed class FarTouchTests : IDisposable
{
    private const int Grenade = 41;

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, float, bool> Cases =>
        new()
        {
            { "bare hands", 500f, false },
            { "bare hands", 2f, true },
            { "a rifle", 500f, true },
            { "a thrown grenade", 20f, true },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFireCallShattersOnlyWhatItsWeaponReaches(string held, float away, bool shatters)
    {
        var eve = _rig[_rig.Bob];
        var thing = ViewIds.ForMapObject(MapObjectKind.Destructible, 0);
        _rig.Move(eve, _rig.Map.Destructibles[0].Position + Vector3.UnitX * away);
        if (held == "a rifle")
            _rig.Hold(eve, Rifle);
        if (held == "a thrown grenade")
        {
            _rig.TakeMapItem(_rig.Bob, ItemPointKind.Explosive);
            _rig.SayAs(
                eve,
                RpcScript.WeaponManagerNet,
                WeaponCall.ThrowExplosive,
                Grenade,
                Vector3.Zero,
                Vector3.UnitZ
            );
        }
        else
            _rig.SayAs(eve, RpcScript.WeaponManagerNet, WeaponCall.Fire);
        _rig.Run();
        Send(_rig.Bob, thing, RpcScript.NetworkView, (byte)Procedure.ShatterObject);
        _rig.Run();

        Assert.Equal(shatters, Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ShatterObject).Any());
    }
}
