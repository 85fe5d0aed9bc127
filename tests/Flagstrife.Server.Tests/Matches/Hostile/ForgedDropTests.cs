using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A player's drop is announced by his own client with what it holds. The referee believes a shot only from a weapon
/// that the shooter could have found, and a row taken from a drop counts as found. An honest server lets a drop hold
/// only what its dropper carried, so that a drop cannot hand out weapons that nobody found.
/// </summary>
public sealed class ForgedDropTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ADropOfWeaponsThatTheDropperNeverHadArmsNobody()
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);

        // Eve has found nothing, so her sniper's hits are refused.
        _rig.HoldUnearned(eve, Sniper);
        _rig.Shoot(eve, ann, Head, then: 2f);
        Assert.Null(_rig.HealthOf(ann));

        // She drops a box of her own, holding a sniper rifle that she never had, and takes it again.
        var box = new DroppedItemData
        {
            i = $"{eve}1000",
            w = { [new(Sniper, 0)] = 0 },
            p = _rig.Match.Roster.Find(eve)!.Position,
            t = DroppedItemType.PlayerDeath,
        };
        Send(_rig.Bob, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, box);
        _rig.Run();
        Send(
            _rig.Bob,
            ViewIds.DroppedItemManager,
            RpcScript.DroppedItemManagerNet,
            DropCall.ValidationRequest,
            (byte)_rig.Bob.Actor,
            new DroppedItemValidationRequest(box.i, 1, DropRowKind.Weapon, Sniper, 0)
        );
        _rig.Run();
        _rig.HoldUnearned(eve, Sniper);
        _rig.Shoot(eve, ann, Head, then: 2f);

        Assert.Null(_rig.HealthOf(ann));
    }
}
