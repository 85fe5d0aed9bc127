/*
 * Exercises drums, rockets, gas rounds, bullet impacts, flash and kill bombs, and hazard zones by
 * spawning them from named object pools and stepping the simulated clock. Many checks read what a
 * pool holds after a given time, so anything else a test puts in that pool changes its result.
 * Place takes a blast from the explosion pool, Blow sets off a plain one and gives it time to act,
 * and Drums builds a manager over a row of drums. DamageLedger stands in for the player's
 * reporting interface where a test needs the exact damage sent.
 */
using System.Reflection;
using Flagstrife.Content.Players;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Game.Weapons.Projectiles;
using Flagstrife.Maps;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class BlastTests : ArmedPlayerTest
{
    /// <summary>
    /// Sites lie about 112 units from the world's origin; tests that need the player on the spot
    /// move him here themselves.
    /// </summary>
    private static readonly Vector3 Far = new(100f, 50f, 0f);

    [Fact]
    public void A_drum_blows_up_once_sets_off_its_neighbour_and_is_back_after_a_restart()
    {
        // Along the row the drums stand at 0, 3 and 30, and both blasts go off at -4, so the first
        // drum is 4 units away and the second 7.
        var manager = Drums(Far, Far + Vector3.Right * 3f, Far + Vector3.Right * 30f);
        var drums = manager.explosionItems;

        Blow(Far + Vector3.Left * 4f);
        // One blast takes 150 of the first drum's 200 and leaves the second untouched, so the
        // second drum can later go off only through its neighbour.
        Assert.Equal([50, 200, 200], drums.Select(drum => drum.Health));
        Blow(Far + Vector3.Left * 4f);
        // The first drum has 50 left and cannot outlast another 150. Comparing the whole list also
        // fixes the order of the chain, shows that neither drum is entered twice, and that the one
        // 27 units further on stays out.
        Assert.Equal([drums[0], drums[1]], manager.usedExplosion);
        Assert.Equal(2, Pools.Get(Constants.ExplosionPoolName).CountSpawned(manager.explosion));

        // The restart must undo all three changes: health, the blown-up flag and the switched-off
        // collider. The untouched third drum has to come through it unchanged.
        manager.OnGameRestart();
        Assert.All(drums, drum => Assert.True(drum is { Health: 200, HasBlownUp: false, boxCollider.Enabled: true }));
    }

    [Fact]
    public void A_drum_takes_its_bullet_holes_with_it_even_the_last_shots()
    {
        var drum = Drums(Far).explosionItems[0];
        // One mark is made before the health reaches zero and one after it, since a shot can still
        // land on a drum that has just gone off.
        BulletImpactItemHolder.Instance.CreateBulletImpact(drum.boxCollider.Transform, Far, Vector3.Up);
        drum.ReceiveHealth(0, shooterId: 0);
        BulletImpactItemHolder.Instance.CreateBulletImpact(drum.boxCollider.Transform, Far, Vector3.Up);
        var marks = Pools.Get(Constants.BulletImpactPoolName);
        Assert.NotEmpty(marks.Spawned);

        // The marks are still in use right after the blow-up and go back to their pool within the
        // next 0.1 seconds, the late one included.
        StepSeconds(0.1f);
        Assert.Empty(marks.Spawned);
    }

    [Fact]
    public void A_late_joiner_hides_the_listed_drums_without_explosions_and_skips_bad_ids()
    {
        var manager = Drums(Far, Far * 2f);
        // With two drums only ids 0 and 1 exist: 7 and -1 are out of range, x is no number and the
        // second 1 is a repeat, which leaves drum 1 entered once. The single-drum message below
        // must likewise ignore -1.
        manager.ReceiveUsedExplosions("1,7,-1,x,1");
        manager.ReceiveExplosionHealth(-1, 0, 0);

        Assert.Equal([manager.explosionItems[1]], manager.usedExplosion);
        Assert.Empty(Pools.Get(Constants.ExplosionPoolName).Spawned);
    }

    [Fact]
    public void A_drum_whose_shooter_is_unknown_does_not_blame_the_pooled_blasts_last_owner()
    {
        // A blast is spawned, given an owner and returned, so that the pool has a used instance
        // with a stale owner to hand out again.
        var manager = Drums(Far);
        var earlier = Pools.Get(Constants.ExplosionPoolName).Spawn(manager.explosion).Require<explosionForce>();
        earlier.owner = Player.SceneObject;
        Pools.Despawn(earlier.SceneObject);

        manager.ReceiveExplosionHealth(0, 0, shooterId: 12345);

        // Being active again proves that the drum's explosion reuses this very instance; without
        // that, the owner check would say nothing about clearing it on reuse.
        Assert.True(earlier.SceneObject.ActiveSelf);
        Assert.Null(earlier.owner);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rocket_leaves_its_owner_and_explodes_on_a_wall_or_is_gone_in_silence(bool hasWall, int blasts)
    {
        Player.Transform.Position = Far;
        if (hasWall)
            new SceneObject("Wall").Add<BoxCollider>(box =>
                (box.Center, box.Size) = (Far + Vector3.Forward * 30f, new Vector3(9f, 9f, 0.2f))
            );
        var pool = Pools.Get(Constants.BulletPoolName);
        var template = WarheadTemplates.Rocket(WeaponModels.Of(22).Projectile, radius: 5f);
        // The rocket starts one unit above its owner's position, so it has to get clear of his
        // body without going off.
        pool.Spawn(template, Far + Vector3.Up, Quaternion.Identity).Require<rocket>().owner = Player.SceneObject;

        // Still flying after 0.3 seconds, which rules out a burst on the owner. The wall is 30
        // units ahead.
        StepSeconds(0.3f);
        Assert.Equal(1, pool.CountSpawned(template));
        StepSeconds(4.8f);
        // The second number counts everything left in the bullet pool. After 5.1 seconds that is
        // the blast if there was a wall, and nothing if the rocket met none.
        Assert.Equal((0, blasts), (pool.CountSpawned(template), pool.Spawned.Count));
    }

    [Fact]
    public void A_gas_round_bursts_on_its_owner_too_and_leaves_its_owners_cloud()
    {
        Player.Transform.Position = Far;
        // The owner here is a separate object whose collider stands 10 units ahead in the line of
        // flight, so the round can burst only by striking its own owner.
        var owner = new SceneObject("Owner");
        owner.Add<BoxCollider>(box =>
            (box.Center, box.Size) = (Far + Vector3.Forward * 10f, new Vector3(9f, 9f, 0.2f))
        );
        var pool = Pools.Get(Constants.BulletPoolName);
        var template = WarheadTemplates.GasRocket(WeaponModels.Of(25).Projectile, radius: 4f);
        var round = pool.Spawn(template, Far + Vector3.Up, Quaternion.Identity).Require<GasBomb>();
        (round.owner, round.damage, round.sourceWeaponId) = (owner, 20f, 25);

        StepSeconds(1f);
        // The pool may hold objects without a GasDamage; Get gives null for those and OfType drops
        // the nulls, so Single counts clouds alone.
        var cloud = Assert.Single(pool.Spawned.Select(spawned => spawned.Get<GasDamage>()).OfType<GasDamage>());
        // The cloud must take over owner, damage and weapon id from the round, because the round
        // itself is back in the pool by now.
        Assert.Equal((owner, 20f, 25), (cloud.owner, cloud.damage, cloud.sourceWeaponId));
        Assert.Equal(0, pool.CountSpawned(template));
    }

    [Fact]
    public void A_gas_round_that_strikes_another_player_leaves_its_cloud_there()
    {
        Player.Transform.Position = Far;
        var target = Spawn(PlayerKind.NetworkBot);
        target.Transform.Position = Far + Vector3.Forward * 10f;
        StepSeconds(0.1f);
        var pool = Pools.Get(Constants.BulletPoolName);
        var template = WarheadTemplates.GasRocket(WeaponModels.Of(25).Projectile, radius: 4f);
        var round = pool.Spawn(template, Far + Vector3.Up, Quaternion.Identity).Require<GasBomb>();
        round.owner = Player.SceneObject;

        StepSeconds(1f);
        var cloud = Assert.Single(pool.Spawned.Select(spawned => spawned.Get<GasDamage>()).OfType<GasDamage>());
        // The bot stands 10 units from the shooter, so a cloud within 2 units of it arose at the
        // hit and not at the muzzle or further along the flight.
        Assert.True(Vector3.Distance(cloud.Transform.Position, target.Transform.Position) < 2f);
        Assert.Equal(0, pool.CountSpawned(template));
    }

    /// <summary>
    /// The second number is how many pooled effects one impact shows: plastic gets a hole and a
    /// puff, and NoEffect shows nothing.
    /// </summary>
    [Theory]
    [InlineData(GroundTypes.Terrain, 1)]
    [InlineData(GroundTypes.Plastic, 2)]
    [InlineData(GroundTypes.Snow, 1)]
    [InlineData(GroundTypes.NoEffect, 0)]
    public void A_replayed_impact_shows_its_surfaces_effects_which_return_by_themselves(byte surface, int effects)
    {
        Ground(Far, 9f);
        var pool = Pools.Get(Constants.BulletImpactPoolName);
        BulletImpactItemHolder.Instance.CreateBulletImpact(surface, Far, Vector3.Up);
        Assert.Equal(effects, pool.Spawned.Count);
        // Nothing here despawns the effects; they must all have returned on their own within 11
        // seconds.
        StepSeconds(11f);
        Assert.Empty(pool.Spawned);
    }

    [Theory]
    [InlineData(2f, 2)]
    [InlineData(0.05f, 1)]
    public void A_hole_by_a_roofs_edge_is_left_out_and_its_puff_still_shows(float toEdge, int effects)
    {
        // The slab is 9 wide, so a centre at toEdge - 4.5 puts its right edge exactly toEdge from
        // the impact. At 2 units both effects appear; at 0.05 the hole would overhang and only the
        // puff is left.
        Ground(Far + Vector3.Right * (toEdge - 4.5f), 9f);
        var pool = Pools.Get(Constants.BulletImpactPoolName);
        BulletImpactItemHolder.Instance.CreateBulletImpact(GroundTypes.Plastic, Far, Vector3.Up);
        Assert.Equal(effects, pool.Spawned.Count);
    }

    /// <summary>
    /// The centre lies half the 0.2 thickness below the given point, so the slab's upper face
    /// passes through that point; side is the full width, not half of it.
    /// </summary>
    private static void Ground(Vector3 top, float side) =>
        new SceneObject("Ground").Add<BoxCollider>(box =>
            (box.Center, box.Size) = (top + Vector3.Down * 0.1f, new Vector3(side, 0.2f, side))
        );

    /// <summary>The player stands by the world's origin, seen from which the flash lies in quite another direction.</summary>
    [Theory]
    [InlineData(-3f, 5.4f)]
    [InlineData(-20f, 2f)]
    [InlineData(-32f, 0f)]
    public void A_flash_blinds_by_distance_alone_and_the_longer_the_nearer(float offset, float seconds)
    {
        // With 6 seconds at most, the expected times fit 6 × (1 - distance / 30), never below
        // zero: 3 units give 5.4, 20 give 2, and 32 give none although the radius is 40.
        CommonDataHolder.Instance.gameCommonData.flashBombEffectTime = 6;
        var glare = UiReferences.InGamePlayUi.flashBombImage;
        Player.Transform.Position = Vector3.Right;
        // The player stands at 1 on this axis, so the 1 is added to make the offset his distance
        // from the flash, not the origin's.
        Place(BlastEffects.Flash, Vector3.Right * (1f + offset)).radius = 40f;

        // Looks 0.2 seconds before the expected end, and then 0.3 after it. Only full opacity
        // counts as blinded, so a glare that is already fading passes the second check. The floor
        // of 0.1 gives a wrong flash time to show in the zero case.
        StepSeconds(Math.Max(0.1f, seconds - 0.2f));
        Assert.Equal(seconds > 0f, glare.SceneObject.ActiveSelf && glare.Alpha == 1f);

        StepSeconds(0.5f);
        Assert.False(glare.SceneObject.ActiveSelf && glare.Alpha == 1f);
    }

    [Theory]
    [InlineData(3f, true, true)]
    [InlineData(-3f, false, true)]
    [InlineData(20f, true, false)]
    public void A_bomb_kills_within_its_radius_and_the_view_decides_only_its_particles(
        float ahead,
        bool isShown,
        bool kills
    )
    {
        GameManager.gameState = GameState.Playing;
        Player.damageHandler = new PlayerDamageHandler(Player);
        Player.damageHandler.EnableTakeDamage();
        // Create returns an object that is both the interface and a DamageLedger, which is why the
        // cast works. It derives a class from DamageLedger, so that class must not be sealed.
        Player.playerDataPlayerManager = DispatchProxy.Create<IPlayerDataPlayerManager, DamageLedger>();
        var ledger = (DamageLedger)Player.playerDataPlayerManager;
        Player.Transform.Position = Far;
        // The camera looks forward from the player: a bomb at 3 is in view and in reach, at -3 in
        // reach but behind him, and at 20 in view but too far to hurt.
        var camera = Player.GetCurrentCamera();
        (camera.Position, camera.Rotation) = (Far + Vector3.Up, Quaternion.Identity);
        var bomb = Place(BombingWiring.BombPath, Far + Vector3.Forward * ahead);

        // The bomb waits before it goes off: no damage at 0.7 seconds, all of it by 0.9.
        StepSeconds(0.7f);
        Assert.Equal(0f, ledger.Total);

        StepSeconds(0.2f);
        Assert.Equal(isShown, bomb._particleSystem!.SceneObject.ActiveSelf);
        Assert.Equal(kills ? Player.playerHealth.GetRawHealthValue() : 0f, ledger.Total);
    }

    [Theory]
    [InlineData(BlastEffects.Missile, 500f, true)]
    [InlineData(BlastEffects.Wreck, 500f, true)]
    [InlineData(BlastEffects.Plain, 500f, false)]
    [InlineData(BlastEffects.Plain, 100f, true)]
    public void A_missiles_fireball_shows_from_further_off_than_a_grenades(string path, float ahead, bool isShown)
    {
        var eye = new SceneObject("Eye").Add<SceneCamera>();
        eye.Transform.SetPose(Far + Vector3.Up, Quaternion.Identity);
        new SceneObject("View").Add<InstanceRendererHelper>(view => view.camera = eye);
        Step();
        // The blast lies straight ahead of the camera, so only its distance and its kind can
        // decide whether the fireball plays.
        var blast = Place(path, Far + Vector3.Forward * ahead);
        StepSeconds(0.1f);
        Assert.Equal(isShown, blast._particleSystem!.IsPlaying);
    }

    [Fact]
    public void A_remote_bomb_goes_off_after_its_wait_and_is_on_the_map_each_time_it_is_placed()
    {
        var pool = Pools.Get(Constants.BulletPoolName);
        var template = HazardTemplates.Load(HazardTemplates.RemoteBomb);
        remotebomb? first = null;
        for (var placing = 0; placing < 2; placing++)
        {
            var bomb = pool.Spawn(template, Far, Quaternion.Identity).Require<remotebomb>();
            // The first pass sets first and passes trivially; the second proves that the pool
            // hands back the same bomb, so its icon must be live again after having been removed
            // once.
            Assert.Same(first ??= bomb, bomb);
            StepSeconds(0.1f);
            Assert.True(bomb.miniMapItem is { IsLive: true }, $"an icon at placing {placing}");
            bomb.detonate();
            // The bomb outlives detonate by more than 0.7 and less than 0.9 seconds, and its map
            // icon has to go with it.
            StepSeconds(0.7f);
            Assert.True(bomb.IsLive);
            StepSeconds(0.2f);
            Assert.False(bomb.IsLive || bomb.miniMapItem.IsLive);
        }
    }

    [Theory]
    [InlineData(HazardTemplates.Gas, true, 2f)]
    [InlineData(HazardTemplates.Gas, false, 0f)]
    [InlineData(HazardTemplates.Flame, true, 2f)]
    public void A_zone_hurts_who_stands_in_it_each_second_and_its_owner_only_when_it_may(
        string path,
        bool selfDamage,
        float seconds
    )
    {
        GameManager.gameState = GameState.Playing;
        (GameManager.canDamage, Player.Transform.Position) = (true, Far);
        Player.damageHandler = new PlayerDamageHandler(Player);
        Player.damageHandler.EnableTakeDamage();
        GameManager.instance.playerListWithId[Player.playerId.Id] = Player;
        var zone = Pools
            .Get(Constants.BulletPoolName)
            .Spawn(HazardTemplates.Load(path), Far, Quaternion.Identity)
            .Require<HazardZone>();
        (zone.owner, zone.selfDamage, zone.damage) = (Player.SceneObject, selfDamage, 7f);
        var health = Player.playerHealth.GetRawHealthValue();

        // The zone notices the player at once but has not hurt him at half a second; the first
        // damage comes with a later tick.
        StepSeconds(0.5f);
        Assert.Equal([Player], zone.Inside);
        Assert.Equal(health, Player.playerHealth.GetRawHealthValue());
        StepSeconds(HazardZone.TickSeconds * 2f);
        // Two ticks at 7 take 14 health, or nothing from an owner without selfDamage.
        Assert.Equal(health - zone.damage * seconds, Player.playerHealth.GetRawHealthValue(), tolerance: 0.5f);

        Player.Transform.Position = Far + Vector3.Right * 20f;
        StepSeconds(0.2f);
        Assert.Empty(zone.Inside);
    }

    private static Blast Place(string path, Vector3 place) =>
        Pools
            .Get(Constants.ExplosionPoolName)
            .Spawn(BlastEffects.Load(path), place, Quaternion.Identity)
            .Require<Blast>();

    /// <summary>
    /// Tests use the order of places as the drums' ids and as indexes into explosionItems.
    /// </summary>
    private static ExplosionManager Drums(params Vector3[] places) =>
        SceneObject
            .Build("Drums", null, root => EffectContent.AddDrums(root, places.Select(place => new MapPoint(place, 0f))))
            .Require<ExplosionManager>();

    /// <summary>
    /// The 0.2 seconds let the blast deal its damage before the caller reads any health.
    /// </summary>
    private void Blow(Vector3 place)
    {
        Place(BlastEffects.Plain, place);
        StepSeconds(0.2f);
    }

    /// <summary>Adds up the damage that a player reports, in place of applying it.</summary>
    public class DamageLedger : DispatchProxy
    {
        public float Total { get; private set; }

        /// <summary>
        /// Only SendHealth is counted, and its first argument must be a boxed float or the cast
        /// throws. Every other call is swallowed and returns null, which suits members that return
        /// nothing or a reference.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(IPlayerDataPlayerManager.SendHealth))
                Total += (float)args![0]!;
            return null;
        }
    }
}
