using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A player's drop is announced by his own client with the place where it lies. A player drops what he carries at his
/// feet: an honest server does not let him lay it beside someone a kilometre away.
/// </summary>
public sealed class FarDropTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void NoDropIsLaidFarFromItsDropper()
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        _rig.Hold(eve, Rifle);
        var far = _rig.Match.Roster.Find(eve)!.Position + new Vector3(1000f, 0f, 0f);
        _rig.Move(ann, far);

        var box = new DroppedItemData
        {
            i = $"{eve}1000",
            w = { [new(Rifle, 0)] = 0 },
            p = far,
            t = DroppedItemType.PlayerDeath,
        };
        Send(_rig.Bob, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, box);
        _rig.Run();
        AskForDropRow(_rig.Ann, box.i, DropRowKind.Weapon, Rifle);
        _rig.Run(1f);

        Assert.NotEqual(true, LastAnswer(_rig.Ann, RpcScript.DroppedItemManagerNet, DropCall.ValidationResult));
    }
}
