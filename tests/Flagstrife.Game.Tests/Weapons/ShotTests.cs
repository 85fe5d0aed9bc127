/*
 * Checks three parts of a hitscan shot: how pellets add up to damage, how spread bends the aim,
 * and how the aim ray is switched back on. The damage test writes its hit straight into the laser
 * beam, so no ray has to find the target.
 */
using Flagstrife.Content.Players;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class ShotTests : ArmedPlayerTest
{
    /// <summary>
    /// The first pellet pays for the zone and each later one 20: a head shot with three gives 50 +
    /// 40 = 90, armour with eight gives 160. A shield takes 20 in all, however many follow.
    /// </summary>
    [Theory]
    [InlineData(GameTags.Head, 1, 50f)]
    [InlineData(GameTags.Armour, 1, 20f)]
    [InlineData(GameTags.Armour, 8, 20f + 7 * 20f)]
    [InlineData(GameTags.Head, 3, 50f + 2 * 20f)]
    [InlineData(GameTags.Shield, 8, 20f)]
    [InlineData(GameTags.Head, 0, 0f)]
    public void A_shot_hurts_by_its_first_pellets_zone_and_by_the_body_for_every_later_pellet(
        string zone,
        int pellets,
        float damage
    )
    {
        PickUp(Rifle);
        var target = Spawn(PlayerKind.NetworkBot);
        target.damageHandler = new PlayerDamageHandler(target);
        (Player.playerId.TeamId, target.playerId.TeamId) = (1, 2);
        var collider = target.SceneObject.AddChild("Zone").Add<BoxCollider>();
        collider.SceneObject.Tag = zone;
        (Weapons.laserBeam.hitForFire, Weapons.laserBeam.raycastHitObject) = (
            new RaycastHit(collider, Vector3.Up, Vector3.Up, 10f),
            true
        );
        // The total is static and would otherwise carry over from an earlier row.
        GameManager.damage = 0f;

        var firer = Player.GetInChildren<raycastfire>()!;
        firer.projectilecount = pellets;
        firer.fire();

        Assert.Equal(damage, GameManager.damage);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void The_spread_is_added_to_the_aim_without_making_it_unit_length_again(float spread)
    {
        var frame = new SceneObject("Frame").Transform;
        // Seeding twice with the same number lets the test foresee what Scatter draws. The order
        // matters: up comes first, then right.
        Chance.Seed(7);
        var (up, right) = (Chance.Range(-spread, spread), Chance.Range(-spread, spread));
        Chance.Seed(7);

        var direction = raycastfire.Scatter(Vector3.Forward, frame, spread);

        // The forward part stays exactly 1, so offsets of 0.3 and 0.4 would give a length of
        // √1.25, about 1.118.
        Assert.Equal(new Vector3(right, up, 1f), direction);
        Assert.Equal(MathF.Sqrt(1f + up * up + right * right), direction.Length(), 5);
    }

    [Fact]
    public void The_aim_ray_is_switched_back_on_when_it_asks()
    {
        var beam = Weapons.laserBeam;
        Step();
        beam.Enabled = false;
        // Despite its name, this callback must leave the beam enabled.
        beam.scriptDisable!.Invoke();
        Assert.True(beam.Enabled);
    }
}
