/*
 * Checks which calls about the map's objects and the chat the server passes on when a client sends
 * them. Each test sends calls through MatchRig.Send, runs the rig, and counts or reads what the
 * clients heard, so a refused call shows as one that nobody received. Turret health must be earned
 * by the shooter's weapon, map events from a client go nowhere, and chat is held to the sender's
 * own name and to a limited rate.
 */
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Server.Tests.Matches;

public sealed class WorldCallTests : IDisposable
{
    /// <summary>
    /// Index 2 must match _rig.Map.Turrets[2], beside which the test places Ann.
    /// </summary>
    private static readonly int Turret = ViewIds.ForMapObject(MapObjectKind.Turret, 2);

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    private int Ann => _rig[_rig.Ann];
    private int Bob => _rig[_rig.Bob];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ATurretsHealthOnlyFallsAndOnlyByWhatTheSendersShooterCouldDeal()
    {
        _rig.Move(Ann, _rig.Map.Turrets[2].Position + Vector3.UnitX * 20f);
        _rig.Hold(Ann, MatchRig.Rifle);
        var (full, shot) = (WorldEventPlan.TurretHealth, RifleDamage);
        // The calls tell the health that is left, not the damage. The first is one bullet's worth
        // and passes. The second would raise the health again, the third names Bob though Ann
        // sends it, and the fourth is aimed at a vehicle's view.
        TellTurret(Turret, full - shot, Ann);
        TellTurret(Turret, full - shot / 2f, Ann);
        TellTurret(Turret, full - 2 * shot, Bob);
        TellTurret(ViewIds.ForMapObject(MapObjectKind.Vehicle, 2), 100f, Ann);
        // Far more than a rifle's bullet, or any blast of a player on foot.
        TellTurret(Turret, 0f, Ann);

        var heard = MatchRig.Heard(_rig.Bob, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth).ToList();
        Assert.Equal(
            [(Turret, full - shot, Ann)],
            heard.Select(call => (call.ViewId, call.Arg<float>(0), call.Arg<int>(1)))
        );
        // The sender hears the accepted call once as well, and none of the refused ones.
        Assert.Single(MatchRig.Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth));

        // A tank's shells bring it down, told in their driver's name.
        _rig.Match.Seating.Sit(MatchRig.FirstVehicle(_rig.Map, VehiclePointKind.Tank), Ann, asDriver: true);
        // Counts on from the one accepted bullet. The last shell may take this below zero, yet the
        // health heard at the end must be exactly 0.
        var left = full - shot;
        for (var shell = 0; shell < 20 && left > 0f; shell++)
        {
            TellTurret(Turret, left -= ShellDamage, Ann);
            // A shell every 4 s, as the fire button allows.
            _rig.Run(4f);
        }
        Assert.Equal(
            (0f, Ann),
            MatchRig
                .Heard(_rig.Bob, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth)
                .Select(call => (call.Arg<float>(0), call.Arg<int>(1)))
                .Last()
        );

        // Once wrecked it stays so.
        var count = MatchRig.Heard(_rig.Bob, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth).Count();
        // Below zero is still a fall, so the rule that health only falls would not stop this call;
        // the wrecked state has to.
        TellTurret(Turret, -10f, Ann);
        Assert.Equal(count, MatchRig.Heard(_rig.Bob, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth).Count());
    }

    /// <summary>
    /// The health that the test takes off for each shell. It must stay within what the server lets
    /// a tank's shell deal, or the calls would be refused like the rifle's claim of 0.
    /// </summary>
    private const float ShellDamage = 2000f;

    private static readonly float RifleDamage = Flagstrife
        .Server.Matches.MatchCatalogues.Weapon(MatchRig.Rifle)!
        .defaultParameters.damage;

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
        // Counts are compared rather than expected to be zero, since the match may send such
        // events itself. ToList takes them now: a lazy query would be counted only after the sends
        // and would then equal itself.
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
        // A line under another member's actor is dropped, not corrected to the sender's name.
        MatchRig.Send(_rig.Ann, ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Broadcast, _rig.Bob.Actor, "forged");
        _rig.Run();
        var heard = MatchRig.Heard(_rig.Bob, RpcScript.NetChatPeer, ChatCall.Broadcast);
        Assert.Equal(["hello"], heard.Select(call => call.Arg<string>(1)));
    }

    [Fact]
    public void NoMemberFloodsTheRoomsChat()
    {
        // A thousand lines at once, and one too long: a burst reaches the room, and the sender is told once.
        MatchRig.Send(
            _rig.Bob,
            ViewIds.Chat,
            RpcScript.NetChatPeer,
            ChatCall.Broadcast,
            _rig.Bob.Actor,
            new string('x', 15_000)
        );
        // All the lines are sent before the rig runs, so they reach the server as one flood.
        for (var line = 0; line < 1000; line++)
            MatchRig.Send(
                _rig.Bob,
                ViewIds.Chat,
                RpcScript.NetChatPeer,
                ChatCall.Broadcast,
                _rig.Bob.Actor,
                new string('y', 100)
            );
        _rig.Run(1f);
        var heard = MatchRig.Heard(_rig.Ann, RpcScript.NetChatPeer, ChatCall.Broadcast).ToList();
        // The lower bound matters too: neither the overlong line nor the flood may silence him
        // altogether.
        Assert.InRange(heard.Count, 1, (int)ChatStatus.LineBurst + 2);
        // Only whole lines of the flood get through, so the overlong one was neither passed on nor
        // cut short.
        Assert.All(heard, call => Assert.Equal(new string('y', 100), call.Arg<string>(1)));
        var told = MatchRig
            .Heard(_rig.Bob, RpcScript.NetChatPeer, ChatCall.Broadcast)
            .Where(call => call.Arg<string>(1) == ChatStatus.SlowDown);
        // The notice goes to the chat's own view, as the line did, or his client would never show it.
        Assert.Equal(ViewIds.Chat, Assert.Single(told).ViewId);
        Assert.DoesNotContain(
            MatchRig.Heard(_rig.Ann, RpcScript.NetChatPeer, ChatCall.Broadcast),
            call => call.Arg<string>(1) == ChatStatus.SlowDown
        );

        // A while later he is heard again.
        _rig.Run(3f);
        MatchRig.Send(_rig.Bob, ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Broadcast, _rig.Bob.Actor, "sorry");
        _rig.Run();
        Assert.Equal(
            "sorry",
            MatchRig.Heard(_rig.Ann, RpcScript.NetChatPeer, ChatCall.Broadcast).Last().Arg<string>(1)
        );
    }

    /// <summary>
    /// Ann's client is the sender whatever shooter is named. Running after each call lets the
    /// server judge it against the health that the one before left.
    /// </summary>
    private void TellTurret(int turret, float health, int shooter)
    {
        MatchRig.Send(_rig.Ann, turret, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, health, shooter);
        _rig.Run();
    }
}
