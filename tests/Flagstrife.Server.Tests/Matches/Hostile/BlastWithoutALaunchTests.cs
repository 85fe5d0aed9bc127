using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.World;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches.Hostile;

/// <summary>
/// A blast that hurts a player is told by its attacker's client, naming the weapon that caused it. An honest server
/// believes it only after a throw that named that explosive, or a launch from that weapon in hand, up to what it deals:
/// never after a bare fire call or a punch, as it already refuses on vehicles, gadgets, turrets and props. A blast of an
/// object or a wreck is believed only near one that blew up.
/// </summary>
public sealed class BlastWithoutALaunchTests : IDisposable
{
    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam).Start();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, string> Cases =>
        new()
        {
            { "a bare fire call", "the hardest weapon" },
            { "a punch at nobody", "the hardest weapon" },
            { "a bare fire call", "an exploding object" },
            { "a bare fire call", "a car's wreck" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoBlastThatNothingSetOffHurtsAPlayer(string cause, string blast)
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        var source = blast switch
        {
            "the hardest weapon" => MatchCatalogues
                .AllWeapons.MaxBy(weapon => weapon.defaultParameters.headDamage)!
                .weaponId,
            "an exploding object" => MatchNumbers.ExplosionSource,
            _ => MatchCatalogues.Vehicles[(int)VehicleType.Car].damageSource,
        };

        // Eve has found nothing and holds bare hands; Ann stands a kilometre off.
        _rig.Move(ann, _rig.Match.Roster.Find(eve)!.Position + new Vector3(1000f, 0f, 0f));
        if (cause == "a bare fire call")
            _rig.SayAs(eve, RpcScript.WeaponManagerNet, WeaponCall.Fire);
        else
            _rig.SayAs(
                eve,
                RpcScript.BasicLauncherShooterNet,
                ShotCall.FireInfo,
                new FireDataToSend(-1, Vector3.Zero, Vector3.UnitY, Chest)
            );
        _rig.Run();
        _rig.SayAs(eve, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, ann, source, 1000f);
        _rig.Run();

        Assert.Null(_rig.HealthOf(ann));
    }

    private const int Grenade = 41;

    /// <summary>A launcher that the map deals, so that a client that has found something may hold it.</summary>
    private static readonly byte Launcher = (byte)
        MatchCatalogues
            .Items.Where(item => item.itemData.giftItems == GiftItems.Weapon)
            .Select(item => MatchCatalogues.Weapon(item.itemData.value))
            .First(weapon => weapon is { kind: WeaponKind.RocketLauncher or WeaponKind.GrenadeLauncher })!
            .weaponId;

    public static TheoryData<string, int, bool> Launches =>
        new()
        {
            { "throws a grenade", Grenade, true },
            { "throws a grenade", Launcher, false },
            { "fires the launcher", Launcher, true },
            { "fires the launcher", Grenade, false },
            { "fires a rifle", Launcher, false },
            { "threw a grenade long ago", Grenade, false },
        };

    [Theory]
    [MemberData(nameof(Launches))]
    public void ABlastFollowsOnlyALaunchOfTheWeaponThatItNames(string launch, int named, bool hurts)
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        _rig.Move(ann, _rig.Match.Roster.Find(eve)!.Position + new Vector3(20f, 0f, 0f));
        switch (launch)
        {
            case "fires the launcher":
                _rig.Hold(eve, Launcher);
                _rig.SayAs(
                    eve,
                    RpcScript.BasicLauncherShooterNet,
                    ShotCall.LaunchPose,
                    Vector3.Zero,
                    Quaternion.Identity
                );
                break;
            case "fires a rifle":
                _rig.Hold(eve, Rifle);
                _rig.SayAs(eve, RpcScript.WeaponManagerNet, WeaponCall.Fire);
                break;
            default:
                // As an honest client, she throws only a grenade that she found.
                _rig.TakeMapItem(_rig.HostOf(eve), ItemPointKind.Explosive);
                _rig.SayAs(
                    eve,
                    RpcScript.WeaponManagerNet,
                    WeaponCall.ThrowExplosive,
                    Grenade,
                    Vector3.Zero,
                    Vector3.UnitZ
                );
                if (launch == "threw a grenade long ago")
                    _rig.Run(AttackReferee.FuseSeconds + 1f);
                break;
        }
        _rig.Run();
        _rig.SayAs(eve, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, ann, named, 30f);
        _rig.Run();

        Assert.Equal(hurts, Blasted(ann));
    }

    public static TheoryData<string, float, float, bool> ObjectBlasts =>
        new()
        {
            { "prop", 10f, 0f, true },
            { "prop", 60f, 0f, false },
            { "prop", 10f, 3f, false },
            { "turret", 10f, 0f, true },
        };

    /// <summary>The blast of a prop or a turret is his whose hit blew it up, for a moment about it.</summary>
    [Theory]
    [MemberData(nameof(ObjectBlasts))]
    public void AnExplodingObjectsBlastIsHisWhoseHitBlewItUpAndOnlyBesideIt(
        string thing,
        float away,
        float after,
        bool hurts
    )
    {
        var (ann, eve) = (_rig[_rig.Ann], _rig[_rig.Bob]);
        var place = thing == "prop" ? _rig.Map.Explosives[0].Position : _rig.Map.Turrets[0].Position;
        // Out of the turret's sphere while it stands.
        _rig.Move(eve, place + Vector3.UnitX * (WorldEventPlan.TurretRadius + 15f));
        _rig.Move(ann, place - Vector3.UnitX * (WorldEventPlan.TurretRadius + 15f));
        if (thing == "prop")
            ShootThePropToPieces(eve);
        else
            BlowUpTheTurret(eve);
        _rig.Move(ann, place + Vector3.UnitZ * away);
        _rig.Run(after);
        _rig.SayAs(eve, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, ann, MatchNumbers.ExplosionSource, 30f);
        _rig.Run();

        Assert.Equal(hurts, Blasted(ann));
    }

    private void ShootThePropToPieces(int shooter)
    {
        var rifle = MatchCatalogues.Weapon(Rifle)!;
        _rig.Hold(shooter, Rifle);
        for (var health = PropLedger.FullHealth; health > 0; )
        {
            Send(
                _rig.HostOf(shooter),
                ViewIds.ExplosionManager,
                RpcScript.NetworkView,
                (byte)Procedure.ReceiveExplosionHealth,
                0,
                health -= (int)rifle.defaultParameters.damage,
                shooter
            );
            _rig.Run(rifle.fireTime);
        }
        var last = Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ReceiveExplosionHealth).Last();
        Assert.Equal(0, last.Arg<int>(1));
    }

    /// <summary>Grenades at the turret, each of whose blasts the shooter's client tells as a fall of its health.</summary>
    private void BlowUpTheTurret(int shooter)
    {
        var turret = ViewIds.ForMapObject(MapObjectKind.Turret, 0);
        var blast = StrikeReferee.HardestOf(MatchCatalogues.Weapon(Grenade)!);
        for (var (health, report) = (TurretLedger.FullHealth, 0); health > 0f; report++)
        {
            if (report % 20 == 0)
            {
                _rig.TakeMapItem(_rig.HostOf(shooter), ItemPointKind.Explosive);
                _rig.SayAs(
                    shooter,
                    RpcScript.WeaponManagerNet,
                    WeaponCall.ThrowExplosive,
                    Grenade,
                    Vector3.Zero,
                    Vector3.UnitZ
                );
            }
            Send(
                _rig.HostOf(shooter),
                turret,
                RpcScript.NetworkView,
                (byte)Procedure.ReceiveHealth,
                health = Math.Max(health - blast, 0f),
                shooter
            );
            _rig.Run(0.3f);
        }
        var last = Heard(_rig.Ann, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth)
            .Last(call => call.ViewId == turret);
        Assert.Equal(0f, last.Arg<float>(0));
    }

    /// <summary>Whether the match told everyone of a blast on the player.</summary>
    private bool Blasted(int player) =>
        Heard(_rig.Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage).Any(call => call.Arg<int>(0) == player);
}
