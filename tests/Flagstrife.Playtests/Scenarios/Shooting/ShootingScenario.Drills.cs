/*
 * Takes a weapon through one sequence on the range and compares the health and rounds it costs
 * with the weapon's own data. PutThroughPaces equips it, picks Throw, Strike or Shoot by its kind,
 * runs Reload and RunDry if it has a reserve, and ends with Holster. The order carries the count
 * of rounds: Equip leaves a full clip and two spares, Shoot spends one round, Reload replaces it,
 * and RunDry uses up the rest. Damage is the difference between two readings of TargetHealth.
 * Notice marks the moments at which a subclass may take a picture.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Launchers;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Shooting;

public abstract partial class ShootingScenario
{
    private const float GunDistance = 10f;
    private const float ArmsLength = 1.2f;
    private const float Tolerance = 0.1f;
    /// <summary>
    /// Two are what the sequence uses up: one in Reload, the other in the reload that RunDry
    /// forces.
    /// </summary>
    private const int SpareRounds = 2;

    /// <summary>Equips a weapon, hurts the target with it, reloads it, runs it dry and puts it away.</summary>
    protected void PutThroughPaces(WeaponUpgradeData weapon) =>
        Drill(
            weapon.name,
            () =>
            {
                Equip(weapon);
                // Thrown is tested first, so an explosive goes to Throw whatever its weaponType
                // says.
                if (weapon.kind == WeaponKind.Thrown)
                    Throw(weapon);
                else if (weapon.weaponType == WeaponType.Melee)
                    Strike(weapon);
                else
                {
                    StandTarget(GunDistance);
                    Shoot(weapon, Chest, BodyShot(weapon));
                }

                if (weapon.ammoCategory.HasReserve)
                {
                    Reload(weapon);
                    RunDry(weapon);
                }
                Holster(weapon);
            }
        );

    /// <summary>A gun comes with a full clip and a few spare rounds.</summary>
    protected void Equip(WeaponUpgradeData weapon)
    {
        AwaitFreeHands();
        // Set before the weapon is taken up; the check at the end then shows that its full clip
        // did not come out of the reserve.
        if (weapon.ammoCategory.HasReserve)
            AmmoManager.Instance.SetAmmoOfCategory(weapon.ammoCategory, SpareRounds);
        if (weapon.kind == WeaponKind.Thrown)
            TakeExplosive(weapon.weaponId);
        else if (weapon.kind == WeaponKind.BodyHands)
            Hud.ClickedNonLauncher(weapon.weaponId);
        else
            Me.weaponManager.PickUpWeapon(new WeaponInstance(weapon.weaponId, 0));
        Until(() => Held.weaponId == weapon.weaponId, limit: 5f);
        AwaitFreeHands();
        Seconds(1f);

        // Reads as (type is FPS) == IsFirstPerson. Over the shoulder both sides are false, which
        // passes; a first-person model in that view fails.
        Expect(Held.IsLive && Held.characterType == CharacterType.FPS == IsFirstPerson, "this view's weapon in hand");
        if (weapon.ammoCategory.HasReserve)
            ExpectRounds(Held, weapon.defaultParameters.clipsize, SpareRounds);
    }

    /// <summary>Every pellet lands where the aim ray found the body.</summary>
    protected static float BodyShot(WeaponUpgradeData weapon) => weapon.defaultParameters.damage * weapon.pellets;

    /// <summary>
    /// Fires one shot at the point and expects exactly this loss of health. The weapon must be in
    /// hand and the target standing, as neither is arranged here.
    /// </summary>
    protected void Shoot(WeaponUpgradeData weapon, Vector3 point, float damage)
    {
        var (rounds, health) = (Held.CurrentAmmo, TargetHealth);
        var draws = Held.Get<bow>() is not null;
        if (draws)
        {
            // A click without aiming must not loose an arrow. The aim button then draws the bow,
            // and it is lowered again at the end.
            Press(Key.MouseLeft);
            Seconds(weapon.fireTime);
            Expect(Held.CurrentAmmo == rounds, "no shot from an undrawn bow");
            ToggleAim();
        }
        LookAt(point);
        Notice(weapon, Moment.Ready);

        Press(Key.MouseLeft);
        // Either sign of the shot ends the wait, so a weapon that counts no rounds is still
        // noticed by its wound.
        Until(() => Held.CurrentAmmo < rounds || TargetHealth < health, limit: 2f);
        Notice(weapon, Moment.Shot);
        Until(() => TargetHealth < health, limit: 2f);
        // The first loss of health ends the wait above; this pause lets pellets that land a moment
        // later count as well.
        Seconds(0.2f);
        Notice(weapon, Moment.Hit);

        // A blast loses a little between the skin and the body's centre.
        var isBlast = weapon.ammoCategory == AmmoCategory.GrenadeLauncher;
        // For a launcher whose damage is 80 the loss may be off by 8, for other weapons by 0.1.
        ExpectWound(weapon, health, damage, isBlast ? damage * 0.1f : Tolerance);
        Seconds(weapon.fireTime);
        AwaitFreeHands();
        if (draws)
            ToggleAim();
    }

    private static void TakeExplosive(int weaponId)
    {
        var bag = UiReferences.ItemsBagStore;
        // Stocks the four kinds alike, so whichever one is asked for can be chosen. The panel's
        // counts are refreshed before its button is looked up.
        bag.pickedGrenade = bag.pickedSoundwave = bag.pickedSmokebomb = bag.pickedFlashbomb = 2;
        Hud.explosionPickupUi.SetExplosivesCount();
        if (Hud.explosionPickupUi.ButtonOf(weaponId) is not null)
            Hud.explosionPickupUi.OnThrowExplosive(weaponId);
        else
            Hud.gunStatus.ChangeGunOption(new WeaponInstance(weaponId, 0));
    }

    /// <summary>
    /// The reserve belongs to the ammunition's category, not to the gun. With a clip of 30 the
    /// pairs run (30, 2), (29, 2), (30, 1) and at last (0, 0).
    /// </summary>
    private static void ExpectRounds(WeaponCommonProperties gun, int clip, int reserve)
    {
        var found = (gun.CurrentAmmo, AmmoManager.Instance.GetAmmoOfCategory(gun.GetWeaponAmmoCategory()));
        Expect(found == (clip, reserve), $"rounds {(clip, reserve)}, not {found}");
    }

    private void ExpectWound(WeaponUpgradeData weapon, float healthBefore, float damage, float tolerance = Tolerance)
    {
        // Holds only if nothing healed the target in between. MoveTarget heals him, so callers
        // read the health after placing him.
        var lost = healthBefore - TargetHealth;
        Expect(MathF.Abs(lost - damage) <= tolerance, $"{damage} damage, not {lost}");
        // With nothing lost, as from a bomb without damage, the last recorded hit may be an
        // earlier weapon's, so its source is not compared.
        Expect(lost == 0f || Target.playerHealth.GetDamageParameters().sourceId == weapon.weaponId);
    }

    private void Strike(WeaponUpgradeData weapon)
    {
        StandTarget(ArmsLength);
        if (IsFirstPerson)
            LookAt(Chest);
        var health = TargetHealth;
        Press(Key.MouseLeft);
        Until(() => TargetHealth < health, limit: 2f);
        Notice(weapon, Moment.Hit);
        Seconds(weapon.fireTime);
        // A blow may land on the head or the body, so the expected damage follows from what the
        // hit itself recorded.
        ExpectWound(
            weapon,
            health,
            Target.playerHealth.GetDamageParameters().IsHeadShot ? Held.GetDefaultHeadDamage() : Held.GetDefaultDamage()
        );
    }

    private void Throw(WeaponUpgradeData weapon)
    {
        StandTarget(GunDistance * 3f);
        // Low enough that the flash lands within reach of the thrower's eyes.
        LookAlong(Vector3.Forward + Vector3.Down * 0.3f);
        Hold(Key.MouseLeft);
        Seconds(0.8f);
        // The mark exists while the throw is held and shows where it should land. The target is
        // brought to 2 m beside it, instead of the throw being aimed at him.
        var mark = Scene.FindByName("Throw mark")?.Transform.Position ?? throw new ScenarioFailure("There is no arc.");
        MoveTarget(mark + Vector3.Right * 2f);
        Notice(weapon, Moment.Ready);

        // Blasts already in the scene are noted before the release, so that Blast finds the new
        // one and not a leftover of the same weapon.
        var (health, earlier) = (TargetHealth, Scene.FindAll<explosionForce>().ToList());
        Release(Key.MouseLeft);
        Seconds(0.2f);
        Notice(weapon, Moment.Shot);
        Expect(!IsFirstPerson || Held.Get<WeaponBase>()!.WeaponCamera!.Enabled, "to see the throwing arm");
        Until(() => Blast() is not null, limit: 6f);
        var blast = Blast()!;
        var miss = Vector3.Distance(blast.Transform.Position, mark);
        Expect(miss < 1.5f, $"a blast at the mark, not {miss:0.0} m from it");
        var distance = (Target.Transform.Position - blast.Transform.Position).Flat.Length();
        // Smoke gets 3 s to spread before its picture; the others are pictured soon after the
        // blast.
        Seconds(weapon.weaponId == Ids.smokeBombId ? 3f : 0.25f);
        Notice(weapon, Moment.Hit);

        var full = weapon.defaultParameters.damage;
        // Damage falls off evenly to zero at the radius: 100 at the centre and a radius of 5 m
        // give 60 at 2 m. Height is left out of the distance.
        ExpectWound(weapon, health, full > 0f ? full * (1f - distance / blast.radius) : 0f, tolerance: 1f);
        // Works both ways: a flash has to blind, and any other explosive must not.
        Expect(IsBlinded() == (weapon.weaponId == Ids.flashBombId), "only a flash to blind");
        // Waits out blindness and blast, so that neither is counted against the next weapon.
        Until(() => !IsBlinded() && !blast.IsLive, limit: 30f);

        explosionForce? Blast() =>
            Scene
                .FindAll<explosionForce>()
                .Except(earlier)
                .FirstOrDefault(found => found.sourceWeaponId == weapon.weaponId);

        static bool IsBlinded() => Hud.flashBombImage.SceneObject.ActiveSelf;
    }

    /// <summary>Replaces the one round fired. An empty clip reloads by itself.</summary>
    private void Reload(WeaponUpgradeData weapon)
    {
        var clip = weapon.defaultParameters.clipsize;
        // A clip of one is empty after the shot and reloads unasked, so there is no key to press
        // and no steady count to check before it.
        if (clip > 1)
        {
            ExpectRounds(Held, clip - 1, SpareRounds);
            // Counted from the press: the pump after the shot before is no reload.
            var before = Sounds().Select(sound => sound.audioUniqId).DefaultIfEmpty(AudioObject.NoSound).Max();
            Press(Key.R);
            var heard = false;
            // The condition is never true, so this lasts the full 0.45 s. Listening throughout
            // catches a sound that ends before then, and the picture falls in mid-reload.
            Within(0.45f, () => false, meanwhile: () => heard |= ReloadHeard(before));
            Notice(weapon, Moment.Reload);
            // A shotgun on the body loads its shells unheard, and is heard only as it closes.
            Expect(heard || Within(1.5f, () => ReloadHeard(before)), $"the reload of the {weapon.name} to be heard");
        }
        AwaitFreeHands();
        ExpectRounds(Held, clip, SpareRounds - 1);

        static IEnumerable<AudioObject> Sounds() => Scene.FindAll<AudioObject>();

        static bool ReloadHeard(int before) =>
            Sounds()
                .Any(sound =>
                    sound.IsPlaying
                    && sound.audioUniqId > before
                    && (
                        sound.audioId.EndsWith("Reload", StringComparison.Ordinal)
                        || sound.audioId is "ShotgunLoadShell" or "ShotgunPump"
                    )
                );
    }

    /// <summary>Holds the trigger through the clip, the reload of the last spare round, and a while longer.</summary>
    private void RunDry(WeaponUpgradeData weapon)
    {
        // A gun that runs dry gives way to another that has rounds.
        var gun = Held;
        if (gun.Get<bow>() is not null)
            ToggleAim();
        // About 31 degrees up, to send the clip over the target's head.
        LookAlong(Vector3.Forward + Vector3.Up * 0.6f);
        Hold(Key.MouseLeft);
        Until(() => gun is { CurrentAmmo: 0, TotalAmmo: 0 }, limit: 30f);
        // The trigger stays down for two more shots' time, which would show any round fired beyond
        // zero.
        Seconds(weapon.fireTime * 2f);
        Release(Key.MouseLeft);
        ExpectRounds(gun, 0, 0);
        AwaitFreeHands();
        // Giving way to another weapon may already have ended the aim, and a second toggle would
        // raise it again.
        if (Me.inputTrigger.isAimerStarted)
            ToggleAim();
    }

    private void Holster(WeaponUpgradeData weapon)
    {
        // Bare hands are what the other weapons are exchanged for, so there is nothing to put
        // away.
        if (weapon.kind == WeaponKind.BodyHands)
            return;
        AwaitFreeHands();
        Hud.ClickedNonLauncher(Ids.bodyHandId);
        Until(() => Held.weaponId == Ids.bodyHandId, limit: 5f);
        var (hub, id) = (Me.weaponManager, weapon.weaponId);
        // The models of both views are checked, as the one not in view could otherwise linger
        // unseen.
        Expect(!hub.FirstPerson(id)!.IsLive && !hub.ThirdPerson(id)!.IsLive, "the weapon out of the hand");
        if (weapon.weaponCategory.IsPrimary || weapon.weaponCategory.IsSecondary)
            Expect(Me.holsterController.Holsters.Any(holster => holster.Weapon?.weaponId == id), "it in a holster");
        Seconds(0.5f);
        Notice(weapon, Moment.Holstered);
    }
}
