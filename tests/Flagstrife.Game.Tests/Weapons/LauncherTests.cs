/*
 * Checks shots of launchers and thrown weapons: replaying a shot from a sent pose, breaking off a
 * throw, and the speed of the throw preview. Take picks a weapon up by name, and the replay test
 * then removes the player's authority and looks for the projectile in the pool expected for that
 * weapon.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Launchers;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Game.Weapons.Throwing;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class LauncherTests : ArmedPlayerTest
{
    /// <summary>
    /// A pose unlike the player's own, so a shot that left from his hands would fail the position
    /// check.
    /// </summary>
    private static readonly Vector3 SentPosition = new(40f, 90f, -7f);
    private static readonly Quaternion SentRotation = Quaternion.Euler(-20f, 70f, 0f);

    [Theory]
    [InlineData("Comet", Constants.BulletPoolName)]
    [InlineData("Toad", Constants.ThrowablePoolName)]
    [InlineData("Stalker", Constants.BulletPoolName)]
    [InlineData("Harpy", Constants.BulletPoolName)]
    [InlineData("Shuriken", Constants.ThrowablePoolName)]
    public void A_replayed_shot_flies_once_from_the_sent_pose_and_counts_no_round(string name, string pool)
    {
        var weapon = Take(name);
        var rounds = weapon.CurrentAmmo;
        weapon.SetPlayerAuthorityStatus(false);

        weapon.OnFireWithParams(SentPosition, SentRotation);
        // The shuriken leaves on the clip's event and not on the fire call, so the event is raised
        // by hand; the second one must not add a projectile.
        if (weapon.Get<ShurikenThrower>() is not null)
        {
            // The clip's release event, and a stray second one.
            weapon.OnFire();
            weapon.OnFire();
        }

        var shot = Assert.Single(Pools.Get(pool).Spawned).Transform;
        // Position is compared before any time passes, since the shot moves with the first step.
        Assert.Equal((SentPosition, rounds), (shot.Position, weapon.CurrentAmmo));
        StepSeconds(0.1f);
        Assert.InRange(Vector3.Angle(shot.Position - SentPosition, SentRotation * Vector3.Forward), 0f, 2f);
        // Covering 1 to 15 units in 0.1 seconds means a speed of roughly 10 to 150 units a second.
        Assert.InRange(Vector3.Distance(shot.Position, SentPosition), 1f, 15f);
    }

    [Fact]
    public void A_throw_that_is_cut_short_lets_the_thrower_move_again()
    {
        var weapon = Take("Shuriken");
        weapon.OnFireInputTriggered();
        Step();
        Assert.True(Player.fpsController.movementNotAllowed);

        // The throw blocks movement until it ends, so putting the weapon away must lift the block
        // itself.
        weapon.PutAway();
        Assert.False(Player.fpsController.movementNotAllowed);
    }

    [Fact]
    public void A_hand_throw_leaves_at_the_preview_speed_and_not_at_a_bots()
    {
        var preview = Player.GetInChildren<ExplosiveTrajectory>(includeInactive: true)!;

        Assert.Equal(25f, preview.FireVelocity().Length(), 0.001f);
    }

    private WeaponCommonProperties Take(string name)
    {
        // The model manager is added before the pick-up. The name must exist in the upgrade data,
        // or the lookup below fails on null.
        new SceneObject("Models").Add<GunPrefabManager>();
        PickUp(new WeaponInstance(WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(name)!.weaponId, 0));
        return Weapons.currentWeapon!;
    }
}
