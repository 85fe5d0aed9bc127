using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A player who took a weapon from a drop may put it in a drop of his own, and then no longer has it. An honest server
/// lets one weapon that he took lie in one drop of his at a time, so that one rifle found does not become a rifle for
/// everyone whom he drops one for.
/// </summary>
public sealed class DroppedWeaponCopiesTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OneWeaponTakenLiesInOneDropOnly()
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        var (annAt, eveAt) = (_rig.Match.Roster.Find(ann)!.Position, _rig.Match.Roster.Find(eve)!.Position);

        // Ann found a sniper rifle and drops it at Eve's feet; Eve, who has taken nothing else, takes it.
        _rig.Hold(ann, Sniper);
        Drop(_rig.Ann, $"{ann}1000", eveAt);
        AskForDropRow(_rig.Bob, $"{ann}1000", DropRowKind.Weapon, Sniper);
        _rig.Run(1f);
        Assert.True(LastAnswer(_rig.Bob, RpcScript.DroppedItemManagerNet, DropCall.ValidationResult));

        // Eve drops it three times over, at Ann's feet.
        string[] copies = [$"{eve}1000", $"{eve}1001", $"{eve}1002"];
        foreach (var copy in copies)
            Drop(_rig.Bob, copy, annAt);
        var granted = copies.Count(copy =>
        {
            AskForDropRow(_rig.Ann, copy, DropRowKind.Weapon, Sniper);
            _rig.Run(1f);
            return LastAnswer(_rig.Ann, RpcScript.DroppedItemManagerNet, DropCall.ValidationResult) == true;
        });

        Assert.InRange(granted, 0, 1);
    }

    [Fact]
    public void ABotsLoadoutLiesInOneDeathBoxOnly()
    {
        _rig.Run(HeadStartSeconds);
        var bot = _rig.Bots.First(bot => ViewIds.CreatorOf(bot) == _rig.Bob.Actor);
        var botAt = _rig.Match.Roster.Find(bot)!.Position;

        // Bob's client drops for its bot, whose loadout holds a rifle.
        string[] boxes = [$"{bot}1000", $"{bot}1001"];
        foreach (var box in boxes)
            Drop(_rig.Bob, box, botAt, Rifle);
        _rig.Move(_rig[_rig.Ann], botAt);
        var granted = boxes.Count(box =>
        {
            AskForDropRow(_rig.Ann, box, DropRowKind.Weapon, Rifle);
            _rig.Run(1f);
            return LastAnswer(_rig.Ann, RpcScript.DroppedItemManagerNet, DropCall.ValidationResult) == true;
        });

        Assert.Equal(1, granted);
    }

    private void Drop(RigClient dropper, string pickupId, Vector3 at, byte weapon = Sniper)
    {
        var box = new DroppedItemData
        {
            i = pickupId,
            w = { [new(weapon, 0)] = 0 },
            p = at,
            t = DroppedItemType.PlayerDeath,
        };
        Send(dropper, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, box);
        _rig.Run();
    }
}
