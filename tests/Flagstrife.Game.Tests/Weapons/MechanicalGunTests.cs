/*
 * Covers guns with moving parts: paired pistols, round-by-round reloads, the pump, and the shield
 * that blocks both its holder's fire and incoming shots. Tests take a gun by id, drive its inputs
 * frame by frame or through Fire, and compare the clip count with the shells in the bullet pool.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class MechanicalGunTests : ArmedPlayerTest
{
    private const int Pair = 3;
    private const int Revolver = 7;
    private const int Shield = 8;
    private const int TwoBarrels = 15;
    private const int PumpGun = 21;
    private const int Reserve = 10;

    public static TheoryData<CharacterType> Views => [CharacterType.FPS, CharacterType.ThirdPerson];

    /// <summary>
    /// Counts everything in use in the bullet pool, so it equals the shells only while nothing else
    /// is spawned there.
    /// </summary>
    private static int FlyingShells => Pools.Get(Constants.BulletPoolName).Spawned.Count;

    [Theory]
    [MemberData(nameof(Views))]
    public void Two_pistols_fire_in_turn_from_one_clip(CharacterType view)
    {
        var gun = Take(Pair, view, Reserve);

        // Each element is the muzzle used for one shot; the first and third must match and the
        // second differ, while all three rounds come off one count.
        Transform?[] muzzles = [Fire(gun), Fire(gun), Fire(gun)];

        Assert.NotSame(muzzles[0], muzzles[1]);
        Assert.Same(muzzles[0], muzzles[2]);
        Assert.Equal(gun.ClipSize - 3, gun.CurrentAmmo);
    }

    [Theory]
    [InlineData(TwoBarrels, CharacterType.FPS, 2)]
    [InlineData(TwoBarrels, CharacterType.ThirdPerson, 2)]
    [InlineData(Revolver, CharacterType.FPS, 0)]
    [InlineData(Revolver, CharacterType.ThirdPerson, 0)]
    public void Rounds_go_in_one_by_one_within_the_announced_time(int id, CharacterType view, int shells)
    {
        var gun = Take(id, view, Reserve);
        gun.CurrentAmmo = 0;
        // The set keeps every distinct count seen, so a clip of 2 must yield exactly 0, 1 and 2;
        // two rounds loaded in one step would leave a gap.
        var (counts, mostShells) = (new SortedSet<int>(), 0);

        Step();
        // The deadline is the announced time plus 0.2 seconds, by which the selector must be free
        // and the shells back in the pool.
        for (var end = Clock.Time + gun.reloadTime + 0.2f; Clock.Time < end; Step())
        {
            counts.Add(gun.CurrentAmmo);
            mostShells = Math.Max(mostShells, FlyingShells);
        }

        Assert.Equal(Enumerable.Range(0, gun.ClipSize + 1), counts);
        Assert.Equal((shells, 0, true), (mostShells, FlyingShells, Weapons.weaponselector.CanSwitch));
    }

    [Fact]
    public void The_pump_follows_a_shot_holds_back_the_next_and_throws_a_shell()
    {
        var gun = Take(PumpGun, CharacterType.FPS, Reserve);

        // The trigger is pressed at every step for half a second, yet the pump allows a single
        // shot and throws a single shell.
        for (var end = Clock.Time + 0.5f; Clock.Time < end; Step())
            gun.OnFireInputTriggered();

        Assert.Equal((gun.ClipSize - 1, 1), (gun.CurrentAmmo, FlyingShells));
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void No_shot_is_fired_from_behind_the_shield(CharacterType view)
    {
        var gun = Take(Shield, view, Reserve);

        for (var end = Clock.Time + 1f; Clock.Time < end; Step())
        {
            // Aiming raises the shield and comes before the trigger in each step, so a full second
            // of firing costs no round.
            gun.OnAimInputTriggered();
            gun.OnFireInputTriggered();
        }
        Assert.Equal(gun.ClipSize, gun.CurrentAmmo);

        // Without aim input the shield needs time to come down before a shot can leave.
        StepSeconds(0.5f);
        Fire(gun);
        Assert.Equal(gun.ClipSize - 1, gun.CurrentAmmo);
    }

    [Fact]
    public void The_shield_is_a_hit_zone_while_it_is_held()
    {
        var gun = Take(Shield, CharacterType.ThirdPerson, Reserve);
        var plate = Player.Animation.leftHandWeapons.GetInChildren<BoxCollider>()!;
        var middle = plate.Transform.TransformPoint(plate.Center);
        // The ray starts 2 units in front of the plate and runs back at its middle, so a reach of
        // 3 passes through it.
        var shot = new Ray(middle + plate.Transform.Forward * 2f, -plate.Transform.Forward);
        // The mask holds just the layer of the player's head, so the plate must lie on that layer
        // as well as carry the shield's tag.
        bool HitsShield() =>
            Physics.Raycast(shot, out var hit, 3f, GameLayers.Mask(Player.head.SceneObject.Layer))
            && AccessoryInformation.GetAccesoryNo(hit.Collider.Tag) == AccessoryInformation.Shield;

        Assert.True(HitsShield());
        gun.PutAway();
        Assert.False(HitsShield());
    }

    /// <returns>The muzzle that flashed.</returns>
    private Transform? Fire(WeaponCommonProperties gun)
    {
        gun.OnFireInputTriggered();
        // The wait lets the shot happen before the muzzle is read, and spaces one shot from the
        // next.
        StepSeconds(0.3f);
        return gun.Muzzle;
    }
}
