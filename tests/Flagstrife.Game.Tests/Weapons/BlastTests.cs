using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Game.Weapons.Projectiles;
using Flagstrife.Maps;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class BlastTests : ArmedPlayerTest
{
    private static readonly Vector3 Far = new(100f, 50f, 0f);

    [Fact]
    public void A_drum_blows_up_once_sets_off_its_neighbour_and_is_back_after_a_restart()
    {
        var manager = Drums(Far, Far + Vector3.Right * 3f, Far + Vector3.Right * 30f);
        var drums = manager.explosionItems;

        Blow(Far + Vector3.Left * 4f);
        Assert.Equal([50, 200, 200], drums.Select(drum => drum.Health));
        Blow(Far + Vector3.Left * 4f);
        Assert.Equal([drums[0], drums[1]], manager.usedExplosion);
        Assert.Equal(2, Pools.Get(Constants.ExplosionPoolName).CountSpawned(manager.explosion));

        manager.OnGameRestart();
        Assert.All(drums, drum => Assert.True(drum is { Health: 200, HasBlownUp: false, boxCollider.Enabled: true }));
    }

    [Fact]
    public void A_drum_takes_its_bullet_holes_with_it_even_the_last_shots()
    {
        var drum = Drums(Far).explosionItems[0];
        BulletImpactItemHolder.Instance.CreateBulletImpact(drum.boxCollider.Transform, Far, Vector3.Up);
        drum.ReceiveHealth(0, shooterId: 0);
        BulletImpactItemHolder.Instance.CreateBulletImpact(drum.boxCollider.Transform, Far, Vector3.Up);
        var marks = Pools.Get(Constants.BulletImpactPoolName);
        Assert.NotEmpty(marks.Spawned);

        StepSeconds(0.1f);
        Assert.Empty(marks.Spawned);
    }

    [Fact]
    public void A_late_joiner_hides_the_listed_drums_without_explosions_and_skips_bad_ids()
    {
        var manager = Drums(Far, Far * 2f);
        manager.ReceiveUsedExplosions("1,7,-1,x,1");
        manager.ReceiveExplosionHealth(-1, 0, 0);

        Assert.Equal([manager.explosionItems[1]], manager.usedExplosion);
        Assert.Empty(Pools.Get(Constants.ExplosionPoolName).Spawned);
    }

    [Fact]
    public void A_drum_whose_shooter_is_unknown_does_not_blame_the_pooled_blasts_last_owner()
    {
        var manager = Drums(Far);
        var earlier = Pools.Get(Constants.ExplosionPoolName).Spawn(manager.explosion).Require<explosionForce>();
        earlier.owner = Player.SceneObject;
        Pools.Despawn(earlier.SceneObject);

        manager.ReceiveExplosionHealth(0, 0, shooterId: 12345);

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
        pool.Spawn(template, Far + Vector3.Up, Quaternion.Identity).Require<rocket>().owner = Player.SceneObject;

        StepSeconds(0.3f);
        Assert.Equal(1, pool.CountSpawned(template));
        StepSeconds(4.8f);
        Assert.Equal((0, blasts), (pool.CountSpawned(template), pool.Spawned.Count));
    }

    [Theory]
    [InlineData(GroundTypes.Terrain, 1)]
    [InlineData(GroundTypes.Plastic, 2)]
    [InlineData(GroundTypes.Snow, 1)]
    [InlineData(GroundTypes.NoEffect, 0)]
    public void A_replayed_impact_shows_its_surfaces_effects_which_return_by_themselves(byte surface, int effects)
    {
        var pool = Pools.Get(Constants.BulletImpactPoolName);
        BulletImpactItemHolder.Instance.CreateBulletImpact(surface, Far, Vector3.Up);
        Assert.Equal(effects, pool.Spawned.Count);
        StepSeconds(11f);
        Assert.Empty(pool.Spawned);
    }

    private static ExplosionManager Drums(params Vector3[] places) =>
        SceneObject
            .Build("Drums", null, root => EffectContent.AddDrums(root, places.Select(place => new MapPoint(place, 0f))))
            .Require<ExplosionManager>();

    private void Blow(Vector3 place)
    {
        Pools.Get(Constants.ExplosionPoolName).Spawn(BlastEffects.Load(BlastEffects.Plain), place, Quaternion.Identity);
        StepSeconds(0.2f);
    }
}
