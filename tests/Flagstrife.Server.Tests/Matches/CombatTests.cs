using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches;

public sealed class CombatTests : IDisposable
{
    private const int Grenade = 41;

    /// <summary>A little under the server's step, which runs once.</summary>
    private const float OneStep = 0.03f;

    private readonly MatchRig _rig = new MatchRig(GameMode.BattleRoyaleTeam, squadSize: 2).Start();

    private int Ann => _rig[_rig.Ann];
    private int Bob => _rig[_rig.Bob];
    private int Bot => _rig.Bots[0];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void GearAbsorbsItsOwnZoneAndTheCauseComesBeforeTheDeath()
    {
        _rig.TakeMapItem(_rig.HostOf(Bob), ItemPointKind.Armour);
        _rig.SayAs(Bob, RpcScript.PlayerManagerNet, PlayerCall.Armour, 0, 0, 25f);
        _rig.Hold(Bot, Rifle);
        _rig.Run(MatchRig.HeadStartSeconds);
        _rig.Shoot(Bot, Bob, Head);
        _rig.Shoot(Bot, Bob, times: 2);
        Assert.Equal(100 - 48 - (2 * 21 - 25), _rig.HealthOf(Bob));

        // Two kits heal him fully.
        _rig.TakeMapItem(_rig.HostOf(Bob), ItemPointKind.HealthKit);
        _rig.TakeMapItem(_rig.HostOf(Bob), ItemPointKind.HealthKit);
        _rig.SayAs(Bob, RpcScript.PlayerHealthNet, HealthCall.Health, -50f);
        _rig.SayAs(Bob, RpcScript.PlayerHealthNet, HealthCall.Health, -50f);
        _rig.Run();
        Assert.Equal(100, _rig.HealthOf(Bob));
        _rig.SayAs(Bob, RpcScript.PlayerHealthNet, HealthCall.DropDamage, 99.5f);
        _rig.Run();
        Assert.Equal(1, _rig.HealthOf(Bob));

        _rig.Ann.Calls.Clear();
        _rig.Shoot(Bot, Bob);
        Assert.Equal(
            RpcScript.BasicLauncherShooterNet,
            _rig.Ann.Calls.First(call => call.Script != RpcScript.GameManagerNet).Script
        );
        // The shot's report told every client whose it was, so the health does not name the shooter again.
        Assert.All(
            Heard(_rig.Ann, RpcScript.PlayerHealthNet, HealthCall.Health),
            call => Assert.Equal(1, call.Args.Count)
        );
        Assert.Equal(
            (0, 0, 1),
            (_rig.HealthOf(Bob), _rig.Fact(Bob, PlayerKeys.Alive), _rig.Fact(Bot, PlayerKeys.Kills))
        );
    }

    [Fact]
    public void BotsSpareEachOtherUntilPeopleHaveHadTimeToLand()
    {
        var other = _rig.Bots[1];
        _rig.Hold(Bot, Rifle);
        _rig.Shoot(Bot, other);
        Assert.Null(_rig.HealthOf(other));

        _rig.Run(240f);
        _rig.Shoot(Bot, other);
        Assert.Equal(80 - 21, _rig.HealthOf(other));
    }

    [Fact]
    public void BotsSpareAPersonWhoHasJustLandedUntilThatPersonAttacks()
    {
        _rig.Hold(Bot, Rifle);
        _rig.Hold(Ann, Rifle);
        _rig.Shoot(Ann, Bot);
        _rig.Shoot(Bot, Ann);
        _rig.Shoot(Bot, Bob);
        Assert.Equal((100 - 21, null), (_rig.HealthOf(Ann), _rig.HealthOf(Bob)));

        _rig.Run(MatchRig.HeadStartSeconds);
        _rig.Shoot(Bot, Bob);
        Assert.Equal(100 - 21, _rig.HealthOf(Bob));
    }

    [Fact]
    public void EachPelletThatHitsHurtsAndNoShotHasMorePelletsThanItsGun()
    {
        const byte Drover = 12;
        _rig.Hold(Ann, Drover);
        _rig.Shoot(Ann, Bot);
        _rig.SayAs(Ann, RpcScript.BasicLauncherShooterNet, ShotCall.BulletHit, Bot, (byte)200);
        _rig.Run();
        Assert.Equal(80 - 9 - 7 * 9, _rig.HealthOf(Bot));
        Assert.Single(Heard(_rig.Bob, RpcScript.BasicLauncherShooterNet, ShotCall.BulletHit));

        // A gun of one bullet sends no summary, once the shotgun has long left the hand.
        _rig.Hold(Ann, Rifle);
        _rig.Run(5f);
        _rig.SayAs(Ann, RpcScript.BasicLauncherShooterNet, ShotCall.BulletHit, Bot, (byte)1);
        _rig.Run();
        Assert.Equal(80 - 9 - 7 * 9, _rig.HealthOf(Bot));
    }

    [Fact]
    public void AHitJustAfterASwitchCountsForTheWeaponThatFiredIt()
    {
        const byte Drover = 12;
        const byte Medkit = 45;
        _rig.Hold(Ann, Rifle);
        _rig.HoldUnearned(Ann, Medkit);
        _rig.Shoot(Ann, Bot);
        Assert.Equal(80 - 21, _rig.HealthOf(Bot));

        // A shotgun's pellets, and its summary, after the news of a kit.
        _rig.HoldUnearned(Ann, Drover);
        _rig.HoldUnearned(Ann, Medkit);
        _rig.Shoot(Ann, Bot);
        _rig.SayAs(Ann, RpcScript.BasicLauncherShooterNet, ShotCall.BulletHit, Bot, (byte)3);
        _rig.Run();
        Assert.Equal(80 - 21 - 4 * 9, _rig.HealthOf(Bot));

        // Long after the switch the kit is what is in hand, and it hits nothing.
        _rig.Run(5f);
        _rig.Shoot(Ann, Bot);
        Assert.Equal(80 - 21 - 4 * 9, _rig.HealthOf(Bot));

        // A weapon put away counts no more than it did in the hand.
        _rig.HoldUnearned(Bob, Sniper);
        _rig.HoldUnearned(Bob, Medkit);
        _rig.Shoot(Bob, Bot);
        Assert.Equal(80 - 21 - 4 * 9, _rig.HealthOf(Bot));
    }

    [Fact]
    public void ARiflesLastBulletsAfterTheNewsOfASniperRifleHurtAsTheRiflesAndLeaveItsShotsAlone()
    {
        _rig.Hold(Ann, Rifle);
        _rig.Run(1f);
        _rig.HoldUnearned(Ann, Sniper, drawn: false);
        // The last one a step later, as a frame of the client's can span two of the server's.
        _rig.Shoot(Ann, Bot, then: OneStep);
        _rig.Shoot(Ann, Bot);
        Assert.Equal(80 - 2 * 21, _rig.HealthOf(Bot));

        // Once drawn, the sniper rifle's first shot is believed in full.
        _rig.Run(0.3f);
        _rig.Shoot(Ann, Bot);
        Assert.Equal(0, _rig.HealthOf(Bot));
    }

    /// <summary>A trigger held down through a switch fires the new gun as soon as it is drawn.</summary>
    [Theory]
    [InlineData(Rifle, Sniper, 78)]
    [InlineData(Sniper, Rifle, 21)]
    public void TheNewGunsFirstShotAtItsShortestDrawHurtsAsTheNewGuns(byte before, byte after, int damage)
    {
        _rig.Hold(Ann, before);
        _rig.Run(1f);
        _rig.HoldUnearned(Ann, after);
        _rig.Shoot(Ann, Bot);
        _rig.Run();
        Assert.Equal(80 - damage, _rig.HealthOf(Bot));
    }

    /// <summary>
    /// A lost datagram brings the news of a switch and the frames after it in one step: the new gun's first shot, fired
    /// once it was drawn, hurts as the new gun's.
    /// </summary>
    [Theory]
    [InlineData(Rifle, Sniper, 78)]
    [InlineData(Sniper, Rifle, 21)]
    public void TheNewGunsFirstShotThatComesInOneStepWithTheNewsHurtsAsTheNewGuns(byte before, byte after, int damage)
    {
        _rig.Hold(Ann, before);
        _rig.Run(1f);
        _rig.HoldUnearned(Ann, after, drawn: false);
        _rig.PlayUnheard(Ann, DrawSeconds);
        _rig.Shoot(Ann, Bot);
        _rig.Run();
        Assert.Equal(80 - damage, _rig.HealthOf(Bot));
    }

    [Fact]
    public void NoWeaponShownOrPutAwayBringsAFreshAllowanceOfShots()
    {
        const byte Medkit = 45;
        int Believed() => Heard(_rig.Bob, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo).Count();

        // Shots at a team-mate hurt nobody, but they are judged and spend time all the same.
        _rig.Hold(Ann, Rifle);
        _rig.Shoot(Ann, Bob, times: 40);
        _rig.Run();
        var believed = Believed();
        Assert.InRange(believed, 2, 39);

        _rig.HoldUnearned(Ann, Sniper);
        _rig.Shoot(Ann, Bob);
        _rig.HoldUnearned(Ann, Medkit, drawn: false);
        _rig.Shoot(Ann, Bob, times: 2);
        _rig.Run();
        Assert.Equal(believed, Believed());
    }

    /// <summary>
    /// A lost datagram holds back the shots after it until it is sent again, and they then come in one step. Shots at a
    /// team-mate hurt nobody, but they are judged all the same. Each case first fires one shot that arrives at once,
    /// by which the match learns the client's clock, and then a volley that comes together: one fired at the gun's pace
    /// counts whole, and one faster than that, or given times that are not to be believed, only as far as the reserve
    /// of shots goes that a volley fired all at once would have.
    /// </summary>
    [Theory]
    [InlineData("held up 3.8 s, at the gun's pace", 0.11, 0, true)]
    [InlineData("held up 0.4 s, ten times the gun's pace", 0.01, 0, false)]
    [InlineData("at the gun's pace by times ahead of the match's clock", 0.11, -4.4, false)]
    [InlineData("at the gun's pace by times a minute old", 0.11, 60, false)]
    public void HeldUpShotsCountByTheTimesThatTheyWereFired(string volley, double apart, double lastAgo, bool isPaced)
    {
        const int Shots = 35;
        int Believed() => Heard(_rig.Bob, RpcScript.BasicLauncherShooterNet, ShotCall.FireInfo).Count();
        _rig.Hold(Ann, Rifle);
        _rig.ShootFiredAgo(Ann, Bob, [0]);
        _rig.Run(5f);
        Assert.Equal(1, Believed());

        _rig.ShootFiredAgo(Ann, Bob, Enumerable.Range(0, Shots).Select(shot => lastAgo + (Shots - 1 - shot) * apart));
        _rig.Run();
        var believed = Believed() - 1;
        if (isPaced)
            Assert.True(believed == Shots, $"{volley}: {believed} of {Shots} believed");
        else
            Assert.True(believed is > 20 and < 30, $"{volley}: {believed} of {Shots} believed");
    }

    [Fact]
    public void AGasCloudHurtsEachSecondUntilItsLaunchIsLongPast()
    {
        const byte Fogger = 25;
        _rig.Hold(Ann, Fogger);
        _rig.SayAs(Ann, RpcScript.WeaponManagerNet, WeaponCall.RocketLaunch, Vector3.Zero, Quaternion.Identity);
        foreach (var second in Enumerable.Range(0, 3))
        {
            _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, (int)Fogger, 20.4f);
            _rig.Run(1f);
        }
        Assert.Equal(80 - 3 * 20, _rig.HealthOf(Bot));

        _rig.Run(15f);
        _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, (int)Fogger, 20f);
        _rig.Run();
        Assert.Equal(80 - 3 * 20, _rig.HealthOf(Bot));
    }

    [Fact]
    public void ImplausibleAttacksDoNoHarm()
    {
        _rig.Hold(Ann, Rifle);
        _rig.TakeMapItem(_rig.HostOf(Ann), ItemPointKind.Explosive);
        _rig.Shoot(Ann, Bob);
        _rig.SayAs(Ann, RpcScript.WeaponManagerNet, WeaponCall.ThrowExplosive, Grenade, Vector3.Zero, Vector3.UnitZ);
        _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bob, Grenade, 50f);

        // A blast on another's view, one that nothing set off, and a punch from afar.
        Send(_rig.Bob, Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, Grenade, 50f);
        _rig.SayAs(Bob, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, Grenade, 50f);
        _rig.Move(Bob, _rig.Map.Zone.Centre + Vector3.UnitX * 50f);
        _rig.Shoot(Bob, Bot);
        Assert.Equal((null, null), (_rig.HealthOf(Bob), _rig.HealthOf(Bot)));

        _rig.SayAs(Ann, RpcScript.PlayerHealthNet, HealthCall.ExplosionDamage, Bot, Grenade, 50f);
        _rig.Run();
        Assert.Equal(30, _rig.HealthOf(Bot));

        _rig.Hold(Bot, Sniper);
        _rig.Shoot(Bot, Ann, times: 20);
        Assert.Equal(22, _rig.HealthOf(Ann));

        _rig.Shoot(Ann, Bot, Head);
        _rig.Run(3f);
        _rig.Shoot(Bot, Ann);
        Assert.Equal((0, 22), (_rig.HealthOf(Bot), _rig.HealthOf(Ann)));
    }

    /// <summary>
    /// A player put across the island at one step is told of reliably, ahead of what his client sends next: a shot at
    /// his new place in the same moment counts, though the stream has not yet carried it. A place beyond the map's edge
    /// is taken at the edge, as the stream would carry it, and not as out of every gun's reach.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(-1e6f)]
    public void APlayerPlacedAtOneStepIsJudgedAtHisNewPlace(float eastOfAnn)
    {
        var annsBot = _rig.Bots.First(bot => ViewIds.CreatorOf(bot) == _rig.Ann.Actor);
        var (near, far) = (_rig.Map.BoxMin with { Y = 10f }, _rig.Map.BoxMax with { Y = 10f });
        Assert.True(Vector3.Distance(near, far) > 1500f);
        _rig.Hold(Ann, Rifle);
        _rig.Run(MatchRig.HeadStartSeconds);
        _rig.Move(Ann, near);
        _rig.Move(annsBot, far);
        _rig.Shoot(Ann, annsBot);
        Assert.Null(_rig.HealthOf(annsBot));

        Place(annsBot, near + Vector3.UnitX * eastOfAnn);
        _rig.Shoot(Ann, annsBot);
        Assert.Equal(80 - 21, _rig.HealthOf(annsBot));
    }

    private void Place(int player, Vector3 at) =>
        _rig.SayAs(
            player,
            RpcScript.TransformSyncNet,
            PoseCall.Sample,
            at,
            Vector3.UnitZ,
            Vector3.Zero,
            0f,
            true,
            0f,
            0f,
            0f,
            0f,
            0f
        );

    [Fact]
    public void HitsCountOnlyWithAWeaponThatThePlayerCanHave()
    {
        _rig.Run(MatchRig.HeadStartSeconds);
        var bobsBot = _rig.Bots.First(bot => ViewIds.CreatorOf(bot) == _rig.Bob.Actor);

        // Nobody has found anything yet, and a bot carries a rifle and a pistol.
        _rig.HoldUnearned(Bob, Rifle);
        _rig.Shoot(Bob, Bot);
        _rig.HoldUnearned(bobsBot, Sniper);
        _rig.Shoot(bobsBot, Ann);
        Assert.Equal((null, null), (_rig.HealthOf(Bot), _rig.HealthOf(Ann)));

        _rig.HoldUnearned(bobsBot, Rifle);
        _rig.Shoot(bobsBot, Ann);
        Assert.Equal(100 - 21, _rig.HealthOf(Ann));

        // A gun of the map may be any that the map deals, and it arms every player that its finder drives.
        _rig.TakeMapItem(_rig.Bob, ItemPointKind.Weapon);
        _rig.HoldUnearned(Bob, Rifle);
        _rig.Shoot(Bob, Bot);
        _rig.HoldUnearned(bobsBot, Sniper);
        _rig.Run(1f);
        _rig.Shoot(bobsBot, Ann, Head);
        Assert.Equal((80 - 21, 0), (_rig.HealthOf(Bot), _rig.HealthOf(Ann)));
    }

    [Fact]
    public void AWeaponCountsOnceItsGrantIsMadeAndAGunOfTheWaitingAreaStaysThere()
    {
        using var rig = new MatchRig(GameMode.BattleRoyaleTeam);
        // Nobody asks the server for what lies in the waiting area.
        rig.Start(gathering => gathering.HoldUnearned(gathering[gathering.Ann], Sniper));
        rig.Run(MatchRig.HeadStartSeconds);
        var (ann, bob) = (rig[rig.Ann], rig[rig.Bob]);
        rig.Move(bob, rig.Map.Zone.Centre + Vector3.UnitX);

        // Ann left the waiting area's gun behind, and punches with her bare hands.
        rig.SayAs(
            ann,
            RpcScript.BasicLauncherShooterNet,
            ShotCall.FireInfo,
            new FireDataToSend(bob, Vector3.Zero, Vector3.UnitY, Chest)
        );
        rig.Run();
        Assert.True(rig.HealthOf(bob) < 100);
        var afterPunch = rig.HealthOf(bob);

        // Her change may reach the server before the grant that allowed it: what counts is what holds at the hit.
        rig.HoldUnearned(ann, Rifle);
        rig.Shoot(ann, bob);
        Assert.Equal(afterPunch, rig.HealthOf(bob));
        rig.TakeMapItem(rig.Ann, ItemPointKind.Weapon);
        rig.Run(1f);
        rig.Shoot(ann, bob);
        Assert.Equal(afterPunch - 21, rig.HealthOf(bob));
    }
}
