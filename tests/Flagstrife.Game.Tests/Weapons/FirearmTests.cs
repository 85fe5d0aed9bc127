/*
 * Takes guns from the weapon catalogue through firing, reloading and running dry, in first and
 * third person. The tests read a reload from the weapon selector: CanSwitch is false while one is
 * running and true again once it has ended or been broken off. Time moves in steps of Tick, so
 * measured durations are only that exact.
 */
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Firearms.Mechanical;
using Flagstrife.Game.Weapons.Firearms.Tuned;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class FirearmTests : ArmedPlayerTest
{
    private const int Reserve = 2;
    private const float Tick = 0.1f;

    public static TheoryData<int, CharacterType> Guns
    {
        // The filter compares enum values, so a kind numbered between Generic and Blaster joins
        // the test by itself. Each gun gives two rows, one for each view.
        get
        {
            var guns = new TheoryData<int, CharacterType>();
            foreach (
                var gun in WeaponCatalogue
                    .Read()
                    .Where(gun => gun.kind is >= WeaponKind.Generic and <= WeaponKind.Blaster)
            )
            {
                guns.Add(gun.weaponId, CharacterType.FPS);
                guns.Add(gun.weaponId, CharacterType.ThirdPerson);
            }
            return guns;
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_fires_its_last_round_reloads_in_its_time_and_runs_dry_without_going_below_zero(
        int id,
        CharacterType view
    )
    {
        var gun = Take(id, view, Reserve);
        gun.CurrentAmmo = 1;

        gun.OnFireInputTriggered();
        StepSeconds(Tick);
        Assert.Equal(0, gun.CurrentAmmo);
        // The empty clip must start a reload without any input; this waits at most ten ticks for
        // it.
        for (var wait = 0; Weapons.weaponselector.CanSwitch && wait < 10; wait++)
            StepSeconds(Tick);
        Assert.False(Weapons.weaponselector.CanSwitch);

        var seconds = Tick;
        for (; !Weapons.weaponselector.CanSwitch && seconds < 10f; seconds += Tick)
            StepSeconds(Tick);
        // The reserve is smaller than a full clip's need, so both rounds go into the gun and none
        // remain.
        Assert.Equal(
            (Reserve, 0),
            (gun.CurrentAmmo, AmmoManager.Instance.GetAmmoOfCategory(gun.GetWeaponAmmoCategory()))
        );
        // Only these shooters are held to the announced reload time, within two and a half ticks.
        if (
            gun.Get<WeaponBase>()
            is genericShooter
                or sniper
                or sniperThirdPerson
                or shotgunThirdPerson
                or MechanicalGun
        )
            Assert.Equal(gun.reloadTime, seconds, 0.25f);

        // Four presses meet two rounds, so the last two fall on an empty gun and must not push the
        // count to -1.
        for (var press = 0; press < Reserve + 2; press++)
        {
            StepSeconds(0.8f);
            gun.OnFireInputTriggered();
        }
        StepSeconds(Tick);
        Assert.Equal(0, gun.CurrentAmmo);
    }

    [Theory]
    [InlineData(WeaponKind.Shotgun, CharacterType.FPS)]
    [InlineData(WeaponKind.Revolver, CharacterType.FPS)]
    [InlineData(WeaponKind.Revolver, CharacterType.ThirdPerson)]
    public void A_reload_round_by_round_ends_when_the_gun_is_dropped(WeaponKind kind, CharacterType view)
    {
        var gun = Take(WeaponCatalogue.Read().First(row => row.kind == kind).weaponId, view, Reserve);
        StepSeconds(1f);
        gun.CurrentAmmo = 0;
        StepSeconds(Tick);
        Assert.False(Weapons.weaponselector.CanSwitch);

        // Dropping the gun in mid-reload must free the selector and stop the rounds still to come;
        // five seconds give a leftover reload time to show itself.
        gun.RemoveCurrentGunInstance();
        StepSeconds(5f);

        Assert.True(Weapons.weaponselector.CanSwitch);
        Assert.Equal(0, gun.CurrentAmmo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shotgun_reloads_while_its_fire_clip_plays_and_without_a_model(bool hasModel)
    {
        var gun = Take(
            WeaponCatalogue.Read().First(row => row.kind == WeaponKind.Shotgun).weaponId,
            CharacterType.FPS,
            5
        );
        StepSeconds(1f);
        var shotgun = gun.Get<shotgun>()!;
        // An empty reference list leaves the shotgun without a model to animate.
        if (!hasModel)
            shotgun.SetReferences([]);
        gun.CurrentAmmo = 3;

        gun.OnFireInputTriggered();
        StepSeconds(Tick);
        Assert.Equal(2, gun.CurrentAmmo);
        // The reload is asked for one tick after the shot, while the fire clip is still playing.
        shotgun.reload();
        StepSeconds(Tick);

        Assert.False(Weapons.weaponselector.CanSwitch);
        for (var wait = 0; !Weapons.weaponselector.CanSwitch && wait < 100; wait++)
            StepSeconds(Tick);
        // Two rounds were left after the shot, so a higher count proves that the reload really
        // loaded and did not merely end.
        Assert.True(gun.CurrentAmmo > 2);
    }
}
