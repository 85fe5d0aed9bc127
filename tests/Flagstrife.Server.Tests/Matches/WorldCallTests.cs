using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Server.Tests.Matches;

public sealed class WorldCallTests : IDisposable
{
    private static readonly int Turret = ViewIds.ForMapObject(MapObjectKind.Turret, 2);

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    private int Ann => _rig[_rig.Ann];
    private int Bob => _rig[_rig.Bob];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ATurretsHealthOnlyFallsAndOnlyByTheSendersShooter()
    {
        TellTurret(Turret, 900f, Ann);
        TellTurret(Turret, 950f, Ann);
        TellTurret(Turret, 800f, Bob);
        TellTurret(ViewIds.ForMapObject(MapObjectKind.Vehicle, 2), 100f, Ann);
        TellTurret(Turret, -5f, Ann);

        var heard = MatchRig.Heard(_rig.Bob, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth).ToList();
        Assert.Equal([(Turret, 900f), (Turret, -5f)], heard.Select(call => (call.ViewId, call.Arg<float>(0))));
        Assert.Equal(2, MatchRig.Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth).Count());

        // Once wrecked it stays so.
        TellTurret(Turret, -10f, Ann);
        Assert.Equal(2, MatchRig.Heard(_rig.Bob, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth).Count());
    }

    [Fact]
    public void TheMapsOwnEventsAreTheMastersAloneWhateverAClientSays()
    {
        var told = new (int ViewId, Procedure Procedure, object?[] Arguments)[]
        {
            (ViewIds.PitHole, Procedure.ReceiveStartPitHoleEvent, [0]),
            (ViewIds.PitHole, Procedure.ReceivePitHoleEventState, [3]),
            (ViewIds.PitHole, Procedure.ReceiveStopPitHoleEvent, []),
            (ViewIds.Tornado, Procedure.ReceiveStartTornadoEffect, []),
            (ViewIds.Tornado, Procedure.ReceiveStopTornadoEffect, []),
            (ViewIds.ForMapObject(MapObjectKind.Gate, 0), Procedure.OpenGate, []),
        };
        var before = told.Select(call => Heard(call.Procedure)).ToList();
        foreach (var (view, procedure, arguments) in told)
            MatchRig.Send(_rig.Ann, view, RpcScript.NetworkView, (byte)procedure, arguments);
        _rig.Run();

        Assert.Equal(before, told.Select(call => Heard(call.Procedure)));

        int Heard(Procedure procedure) => MatchRig.Heard(_rig.Bob, RpcScript.NetworkView, (byte)procedure).Count();
    }

    [Fact]
    public void ChatReachesTheRoomInTheSendersOwnName()
    {
        MatchRig.Send(_rig.Ann, ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Broadcast, _rig.Ann.Actor, "hello");
        MatchRig.Send(_rig.Ann, ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Broadcast, _rig.Bob.Actor, "forged");
        _rig.Run();
        var heard = MatchRig.Heard(_rig.Bob, RpcScript.NetChatPeer, ChatCall.Broadcast);
        Assert.Equal(["hello"], heard.Select(call => call.Arg<string>(1)));
    }

    private void TellTurret(int turret, float health, int shooter)
    {
        MatchRig.Send(_rig.Ann, turret, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, health, shooter);
        _rig.Run();
    }
}
