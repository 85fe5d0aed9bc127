using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Tests.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A throw names its explosive, and the blast that follows names it again. In the battle royale a player lands with
/// bare hands and holds only what he finds: an honest server believes a thrown explosive's blast only from a player
/// who took one, so that nobody throws the catalogue's hardest explosive without having found any.
/// </summary>
public sealed class UnfoundExplosiveTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    private static readonly WeaponUpgradeData Hardest = MatchCatalogues
        .AllWeapons.Where(weapon => weapon.kind == WeaponKind.Thrown)
        .MaxBy(StrikeReferee.HardestOf)!;

    [Fact]
    public void AnExplosiveThatNobodyFoundHurtsNobody()
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        _rig.Move(ann, _rig.Match.Roster.Find(eve)!.Position + new Vector3(5f, 0f, 0f));

        // Eve has taken nothing from the map or any drop.
        _rig.SayAs(
            eve,
            RpcScript.WeaponManagerNet,
            WeaponCall.ThrowExplosive,
            (int)Hardest.weaponId,
            Vector3.Zero,
            Vector3.UnitZ
        );
        _rig.Run();
        _rig.SayAs(
            eve,
            RpcScript.PlayerHealthNet,
            HealthCall.ExplosionDamage,
            ann,
            (int)Hardest.weaponId,
            StrikeReferee.HardestOf(Hardest)
        );
        _rig.Run();

        Assert.Null(_rig.HealthOf(ann));
    }

    private const ushort FragGrenadeItem = 16;
    private const int Grenade = 41;
    private const int SoundWave = 42;

    public static TheoryData<string, int, bool[]> Found =>
        new()
        {
            // One from a point may be of any kind, and is thrown once.
            { "a map point", Grenade, [true, false] },
            { "a map point", SoundWave, [true, false] },
            // A box's row gives all that it holds, of its own kind alone.
            { "two from a box", Grenade, [true, true, false] },
            { "two from a box", SoundWave, [false] },
            // What she dropped into her own box she can throw only once she takes it again.
            { "dropped into her own box", Grenade, [false] },
            { "dropped and taken again", Grenade, [true, false] },
        };

    [Theory]
    [MemberData(nameof(Found))]
    public void AnExplosiveThatWasFoundHurtsOnceForEachTaken(string found, int thrown, bool[] hurts)
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        var fromAnn = found == "two from a box";
        _rig.TakeMapItem(fromAnn ? _rig.Ann : _rig.Bob, ItemPointKind.Explosive);
        if (fromAnn)
            _rig.TakeMapItem(_rig.Ann, ItemPointKind.Explosive);
        if (found != "a map point")
        {
            var box = fromAnn ? $"{ann}1000" : $"{eve}1000";
            Drop(fromAnn ? _rig.Ann : _rig.Bob, box, fromAnn ? 2 : 1);
            if (found != "dropped into her own box")
            {
                AskForDropRow(_rig.Bob, box, DropRowKind.Item, FragGrenadeItem);
                _rig.Run();
            }
        }
        _rig.Move(ann, _rig.Match.Roster.Find(eve)!.Position + new Vector3(5f, 0f, 0f));

        var told = hurts.Select(_ => ThrowAt(eve, ann, thrown)).ToArray();

        Assert.Equal(hurts, told);
    }

    /// <summary>A box of frag grenades at the feet of the people, laid by this client's person.</summary>
    private void Drop(RigClient client, string pickupId, int grenades)
    {
        var drop = new DroppedItemData
        {
            i = pickupId,
            p = _rig.Match.Roster.Find(_rig[_rig.Bob])!.Position,
            pi = { [FragGrenadeItem] = (byte)grenades },
        };
        Send(client, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, DropCall.DroppedItem, drop);
        _rig.Run();
    }

    /// <summary>A throw, then its blast on the victim: whether the match told of it.</summary>
    private bool ThrowAt(int thrower, int victim, int explosive)
    {
        var before = Blasts(victim);
        _rig.SayAs(
            thrower,
            RpcScript.WeaponManagerNet,
            WeaponCall.ThrowExplosive,
            explosive,
            Vector3.Zero,
            Vector3.UnitZ
        );
        _rig.Run();
        _rig.SayAs(thrower, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, victim, explosive, 1f);
        _rig.Run(AttackReferee.FuseSeconds + 1f);
        return Blasts(victim) > before;
    }

    private int Blasts(int player) =>
        Heard(_rig.Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage)
            .Count(call => call.Arg<int>(0) == player);
}
