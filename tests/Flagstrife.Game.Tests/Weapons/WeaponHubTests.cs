/*
 * Plays out gun switches, reloads, deaths and holster messages on a player and compares the ids,
 * ammo counts and holster text that result. The tests drive objects that share state: the set
 * chooses slots, the weapon manager holds the guns and their clips, and the ammo manager holds the
 * reserve and the switching flag. A switch takes simulated time, so a test settles or steps the
 * scene before it reads the outcome. The remote tests feed serialized messages to a spawned bot
 * instead.
 */
using Flagstrife.Content.Players;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class WeaponHubTests : ArmedPlayerTest
{
    /// <summary>
    /// Each slung gun is one entry closed by a colon, and the text is empty when nothing is on the
    /// back.
    /// </summary>
    private string Holstered => Player.holsterController.GetFullSerializedHosterData();

    [Fact]
    public void A_switch_whose_animations_never_end_still_exchanges_the_guns_and_their_holsters()
    {
        PickUp(Rifle, Carbine, Pistol);
        Set.SwitchToPrimary(0);
        Settle();

        Assert.Equal(Rifle, Weapons.currentWeaponId);
        // Assert.Single fails on two matches as well as on none, so a previous gun left live in
        // the third-person view is caught too.
        Assert.Equal(
            Rifle.weaponId,
            Assert.Single(Weapons.weaponsThirdPerson.Values, weapon => weapon.IsLive).weaponId
        );
        // The carbine was the second primary picked up, so its entry starts with slot 1; the rifle
        // is in hand and has no entry.
        Assert.Equal("1,241,Primary,AssaultRifle,0:0,242,Secondary,Pistol,0:", Holstered);
        Assert.False(AmmoManager.Instance.isSwitchingGun);
    }

    [Fact]
    public void Requests_made_during_a_switch_are_served_in_order()
    {
        PickUp(Rifle, Carbine, Pistol);
        var drawn = new List<WeaponInstance>();
        // Subscribed after the pickups, so the list holds only the changes that the requests below
        // cause.
        Weapons.weaponChanged += () => drawn.Add(Weapons.currentWeaponId);

        // No time passes between these calls, so the second and third arrive while the first
        // switch is still under way.
        Set.SwitchToPrimary(0);
        Set.SwitchToSecondary(0);
        Set.SwitchToPrimary(1);
        StepSeconds(10f);

        Assert.Equal([Rifle, Pistol, Carbine], drawn);
    }

    [Fact]
    public void A_gun_empties_its_clip_reloads_from_the_shared_reserve_and_then_runs_dry()
    {
        PickUp(Carbine, Rifle);
        AmmoManager.Instance.IncreaseAmmoValue(AmmoCategory.AssaultRifle, 3);

        // The presses must outnumber the clip plus the three spare rounds and leave time for the
        // reload; the surplus shows that a dry gun adds no shots.
        for (var press = 0; press < 40; press++)
        {
            Weapons.currentWeapon!.OnFireInputTriggered();
            StepSeconds(0.1f);
        }

        Assert.Equal(ClipSize + 3, Weapons.currentWeapon!.Require<PlainGun>().Shots);
        Assert.Equal(0, Weapons.GetCurrentAmmoAtIndex(Rifle, 1));
        // Both guns draw on one reserve, but a clip belongs to its slot, so the carbine's stays
        // full.
        Assert.Equal(ClipSize, Weapons.GetCurrentAmmoAtIndex(Carbine, 0));
        Assert.Equal(0, AmmoManager.Instance.GetAmmoOfCategory(AmmoCategory.AssaultRifle));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_dropped_during_a_reload_or_after_death_leaves_the_controls_free(bool reloading)
    {
        PickUp(Carbine, Rifle);
        if (reloading)
        {
            AmmoManager.Instance.IncreaseAmmoValue(AmmoCategory.AssaultRifle, 30);
            // An empty clip with rounds in reserve starts a reload during the next step, so the
            // request below falls inside it.
            Weapons.currentWeapon!.CurrentAmmo = 0;
            StepSeconds(0.1f);
        }
        else
            Weapons.OnPlayerDied();

        Set.SwitchToPrimary(0);
        Settle();

        Assert.Equal(Rifle, Weapons.currentWeaponId);
        Assert.False(AmmoManager.Instance.isSwitchingGun);
        if (reloading)
            Assert.Equal(1, Set.lastSelectedPrimaryGunIndex);
    }

    [Fact]
    public void A_third_primary_replaces_the_selected_one_and_keeps_the_clip_it_had_on_the_ground()
    {
        PickUp(Rifle, Rifle);
        // Has to be set before the pickup, or the carbine would not come up with these two rounds.
        Weapons.SetDroppedCurrentAmmo(Carbine.weaponId, 2);
        PickUp(Carbine);

        Assert.Equal([Rifle, Carbine], Set.PrimaryGuns);
        Assert.Equal(2, Weapons.currentWeapon!.CurrentAmmo);
    }

    [Fact]
    public void Rounds_are_counted_only_for_the_slots_that_hold_a_gun()
    {
        PickUp(Rifle, Carbine);
        Set.WeaponChangeRequest(Rifle);
        Settle();
        Assert.Equal(0, Set.lastSelectedPrimaryGunIndex);
        // Slot 1 exists but holds the carbine, so asking for the rifle there must give zero.
        Assert.Equal(0, Weapons.GetCurrentAmmoAtIndex(Rifle, 1));

        Set.SetWeaponSetToDefault();
        Assert.Equal(0, Weapons.GetCurrentAmmoAtIndex(Carbine, 1));
    }

    [Fact]
    public void A_gun_lost_while_it_is_drawn_does_not_stay_in_the_hand()
    {
        PickUp(Pistol, Rifle);
        Set.SwitchToSecondary(0);
        // Removed before any time passes, while the pistol is still being drawn.
        Set.RemoveSecondaryGun(Pistol);
        StepSeconds(10f);

        Assert.Equal(Rifle, Weapons.currentWeaponId);
    }

    /// <summary>
    /// Killed with a gun of his second slot in hand, a player comes back with that gun alone, in his first: the draw at
    /// the respawn must not sling it onto the back as well, at the slot it had before.
    /// </summary>
    [Fact]
    public void After_a_respawn_the_gun_in_hand_is_not_slung_at_the_slot_it_had_before()
    {
        PickUp(Carbine, Rifle);
        Assert.Equal((Rifle, 1), (Weapons.currentWeaponId, Player.holsterController.hathMaKaiPrimaryIndex));

        Weapons.OnPlayerDied();
        Settle();
        // The rifle moves from slot 1 to slot 0 here, which makes the index remembered from before
        // the death stale.
        Set.PrimaryGuns.Clear();
        Set.PrimaryGuns.Add(Rifle);
        Weapons.OnPlayerSpawned();
        Set.GiveEquipedGuns();
        Settle();

        Assert.Equal((Rifle, ""), (Weapons.currentWeaponId, Holstered));
        Assert.True(Weapons.ThirdPerson(Rifle.weaponId)!.IsLive);
    }

    [Fact]
    public void A_remote_player_replays_a_change_and_ignores_malformed_messages_whole()
    {
        const string holsters = "1,241,Primary,AssaultRifle,2:";
        var remote = Spawn(PlayerKind.NetworkBot);
        var weapons = remote.weaponManager;
        weapons.ReceiveFullHolsterData(holsters);
        weapons.OnWeaponChangedListener(Rifle.weaponId, 0, 0, "0,0,0,0,0,0", AmmoCategory.AssaultRifle);
        Settle();

        // The last text opens with a well-formed pistol entry: applied entry by entry, it would
        // leave a pistol in the final comparison.
        foreach (
            var bad in (string[])
                ["x", "0,240,Primary", "0,240,Nowhere,Pistol,0:", "0,242,Secondary,Pistol,0:0,240,Primary,Smg,999:"]
        )
            weapons.ReceiveFullHolsterData(bad);
        weapons.OnWeaponChangedListener(Pistol.weaponId, 0, 0, "0,0,0", AmmoCategory.Pistol);
        weapons.OnWeaponChangedListener(Pistol.weaponId, 0, 0, "0,0,0,0,0,0", (AmmoCategory)200);
        Settle();

        Assert.Equal(Rifle, weapons.currentWeaponId);
        Assert.Equal(holsters, remote.holsterController.GetFullSerializedHosterData());
    }

    [Fact]
    public void A_repeated_full_holster_text_is_applied_again_only_after_a_reset()
    {
        const string holsters = "1,241,Primary,AssaultRifle,2:";
        var remote = Spawn(PlayerKind.NetworkBot).holsterController;
        Assert.True(remote.FullHolsterDataPramaneGothvo(holsters));
        remote.SecondaryWeaponHolsterMaMuko(0, Pistol);
        const string withPistol = holsters + "0,242,Secondary,Pistol,0:";
        Settle();

        // True only means that the text was accepted: it equals the last one applied, so the
        // pistol added since stays in its holster.
        Assert.True(remote.FullHolsterDataPramaneGothvo(holsters));
        Settle();
        Assert.Equal(withPistol, remote.GetFullSerializedHosterData());

        remote.ResetLastFullHolsterData();
        Assert.True(remote.FullHolsterDataPramaneGothvo(holsters));
        Settle();
        Assert.Equal(holsters, remote.GetFullSerializedHosterData());
    }

    [Fact]
    public void Weapons_that_wait_at_the_scene_root_go_with_their_player()
    {
        // Copied to a list before the player is destroyed, so that the objects can still be
        // checked afterwards.
        var objects = Weapons.weapons.Values.Concat(Weapons.weaponsThirdPerson.Values).ToList();
        Player.SceneObject.Destroy();
        StepSeconds(0.1f);

        // Assert.All passes on an empty list, so this keeps the check below from proving nothing.
        Assert.NotEmpty(objects);
        Assert.All(objects, weapon => Assert.False(weapon.Exists()));
    }
}
