/*
 * Switches weapons one at a time through a queue. SwitchWeapon and SwitchWeaponReceived add
 * requests, and ServeSwitches passes them in order to Exchange until none is left. Exchange puts
 * the old weapon away and takes out the new one, and closes each step through
 * GunMukvanuAnimationPatyu and GunLevanuAnimationPatyu, whether or not an animation reported its
 * end. _isPuttingAway and _takingOut mark the open step, so that its work is done once. The ammo
 * count is frozen until the new weapon is current.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

public sealed partial class weaponselector
{
    private const float RetractSeconds = 0.1f;
    private const float PlainDrawSeconds = 0.1f;

    /// <summary>A switch completes after this long even if an animation never reports its end.</summary>
    private const float LongestSwitchSeconds = 2.5f;

    /// <summary>
    /// Makes Exchange animate the put-away when the body is seen; Exchange clears it for an AI.
    /// </summary>
    public bool callPutGunToHolsterAnimation;
    public bool callTakeGunFromHolsterAnimation;
    public bool isWeaponBeingChanged;

    /// <summary>The running switch, then those asked for meanwhile. One from the network comes with its holster moves.</summary>
    private readonly Queue<(WeaponInstance Weapon, HolsterSwitch? Received)> _switches = new();
    /// <summary>
    /// Actions held until the take-out step closes, then run in the order they were added.
    /// </summary>
    private readonly Queue<Action> _afterTakeOut = new();
    private bool _isPuttingAway;
    private WeaponInstance? _takingOut;

    private ThirdPersonAnimationController Body => Player.Animation;

    /// <summary>
    /// Another player's body counts as seen. The local player's own counts only outside the FPS
    /// view and with a live animator; otherwise the switch does not wait for its animation.
    /// </summary>
    private bool IsBodySeen =>
        !IsLocalPlayer() || (CameraManager.CurrentCameraMode != CameraMode.FPS && Body.animator.IsLive);

    /// <summary>A request waits for a running switch, and is dropped during a reload.</summary>
    public void SwitchWeapon(WeaponInstance weapon)
    {
        // CanSwitch is false during a switch as well as a reload, so isWeaponBeingChanged tells
        // the two apart and lets a request made during a switch join the queue.
        if (isWeaponBeingChanged || CanSwitch)
            Enqueue(weapon, null);
        else
            weaponManager.OnWeaponRequestDropped();
    }

    /// <summary>
    /// Skips the CanSwitch test, so a reload does not drop a switch from the network.
    /// </summary>
    public void SwitchWeaponReceived(WeaponInstance weapon, HolsterSwitch change) => Enqueue(weapon, change);

    public void RetractWeapon() => weaponManager.FirstPerson(weaponManager.currentWeaponId.weaponId)?.CallDoRetract();

    /// <summary>"The put-away animation is over": the old weapon leaves the hand.</summary>
    public void GunMukvanuAnimationPatyu()
    {
        // Exchange calls this again after its wait, so a put-away that the animation already
        // reported must not be repeated.
        if (!_isPuttingAway)
            return;
        _isPuttingAway = false;
        if (!weaponManager.IsAI)
            weaponManager.GunHathMathiHolsterMaMuko(weaponManager.currentWeaponId);
        weaponManager.ThirdPerson(weaponManager.currentWeaponId.weaponId)?.PutAway();
    }

    /// <summary>"The take-out animation is over": the new weapon comes into the hand.</summary>
    public void GunLevanuAnimationPatyu()
    {
        if (_takingOut is { } weapon)
        {
            _takingOut = null;
            EnableNavuWeapon(weapon);
        }
        // Runs even when no weapon was being taken out. An action that adds another has it run in
        // this same loop.
        while (_afterTakeOut.TryDequeue(out var action))
            action();
    }

    /// <summary>"Add an action for after the gun is taken".</summary>
    public void AddGunLidhaPachiAction(Action action) => _afterTakeOut.Enqueue(action);

    /// <summary>"Enable the new weapon", on the body.</summary>
    private void EnableNavuWeapon(WeaponInstance id)
    {
        if (weaponManager.ThirdPerson(id.weaponId) is not { } weapon)
            return;
        weapon.TakeInHand();
        if (!CommonDataHolder.Instance.gameCommonData.notContaineDataTypes.Contains(weapon.GetCommonDataType()))
            GameplaySoundCategoryManager.Instance?.LoadWeaponCategoryDataHolder(weapon.GetCommonDataType());
    }

    private void Enqueue(WeaponInstance weapon, HolsterSwitch? received)
    {
        _switches.Enqueue((weapon, received));
        // A running ServeSwitches finds the new entry in its own loop; a second routine would
        // interleave two exchanges.
        if (!isWeaponBeingChanged)
            Routine.RunWhileAlive(SceneObject, ServeSwitches());
    }

    private IEnumerator<Wait> ServeSwitches()
    {
        isWeaponBeingChanged = true;
        CanSwitch = false;
        try
        {
            while (_switches.TryDequeue(out var next))
            {
                // A network switch to the weapon already in hand is skipped along with its holster
                // moves; a local request for it still runs.
                if (next.Received is not null && next.Weapon == weaponManager.currentWeaponId)
                    continue;
                // Set again for each request, because Exchange allows ammo updates when it ends.
                _ammoUpdateAllowed = false;
                if (IsLocalPlayer())
                    Player.holsterController.PickSelectedSlots();
                RetractWeapon();
                // Received holster moves are applied at once, while a local request first gives
                // the retraction 0.1 seconds.
                if (next.Received is { } change)
                    Player.holsterController.Apply(change);
                else
                    yield return Wait.Seconds(RetractSeconds);
                if (IsLocalPlayer())
                    weaponManager.DecideHolsterAnimation(next.Weapon.weaponId);
                yield return Wait.For(Exchange(next.Weapon));
            }
        }
        finally
        {
            // In a finally block so that, if a switch throws, the next request can still start a
            // routine and ammo updates resume.
            isWeaponBeingChanged = false;
            _ammoUpdateAllowed = true;
        }
        // Waits for the queue to empty, so a run of three switches reports the ability to switch
        // once, at its end.
        CanSwitch = true;
    }

    private IEnumerator<Wait> Exchange(WeaponInstance weapon)
    {
        var (holsters, oldId) = (Player.holsterController, weaponManager.currentWeaponId.weaponId);
        // One deadline covers both animations: if putting away takes 2 of the 2.5 seconds, taking
        // out has 0.5 left.
        var deadline = Clock.Time + LongestSwitchSeconds;
        if (weaponManager.IsAI)
            callPutGunToHolsterAnimation = callTakeGunFromHolsterAnimation = false;
        if (Player.IsLocalOrBot)
            weaponManager.SendSwitchToWeaponOfName(weapon);
        // The first-person models change places at once; only the body goes through the timed
        // steps below.
        weaponManager.FirstPerson(oldId)?.PutAway();
        weaponManager.FirstPerson(weapon.weaponId)?.TakeInHand();

        _isPuttingAway = true;
        if (callPutGunToHolsterAnimation && IsBodySeen)
        {
            Animate(
                WeaponPoses.PutAway,
                holsters.HathMaRaheliGunNuHolsterIndexApo(oldId),
                oldId,
                Constants.SwitchWeapon
            );
            // Ends when the animation reports, the deadline passes or the animator is no longer
            // live.
            yield return Wait.While(() => _isPuttingAway && CanAnimationEnd(deadline));
        }
        // Closes the step if no report came. It must run before ChangeWeapon, since it reads
        // currentWeaponId as the old weapon.
        GunMukvanuAnimationPatyu();

        _takingOut = weapon;
        var slot = weaponManager.IsAI ? HolsterController.NoSlot : weaponManager.GunHolstermamthiHathMaMuko(weapon);
        // If putting away used up the time, the new weapon is drawn the plain way.
        if (callTakeGunFromHolsterAnimation && IsBodySeen && Clock.Time < deadline)
        {
            var category = WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weapon.weaponId);
            Animate(
                WeaponPoses.TakeOut,
                slot,
                weapon.weaponId,
                category.IsPrimary || category.IsSecondary ? Constants.GrabWeapon : null
            );
            yield return Wait.While(() => _takingOut is not null && CanAnimationEnd(deadline));
        }
        else
        {
            Body.SetWeaponSwitchingOn(false);
            yield return Wait.Seconds(PlainDrawSeconds);
        }
        GunLevanuAnimationPatyu();

        weaponManager.ChangeWeapon(weapon);
        if (callTakeGunFromHolsterAnimation)
            Body.SetWeaponSwitchingOn(false);
        // Updates must be allowed before CurrentAmmo is set, or the new count would be dropped.
        // The -1 makes the HUD text refresh even when both weapons hold, say, 30 rounds.
        _ammoUpdateAllowed = true;
        _shownAmmo = -1;
        CurrentAmmo = weaponManager.currentWeapon?.CurrentAmmo ?? 0;
    }

    private bool CanAnimationEnd(float deadline) => Clock.Time < deadline && Body.animator.IsLive;

    private void Animate(int action, int holsterIndex, int weaponId, string? sound)
    {
        Body.SetParametersForWeaponSwitch(
            holsterIndex,
            action,
            weaponManager.GetWeaponTypeAnimationIdOfWeapon(weaponId)
        );
        Body.SetWeaponSwitchingOn(true);
        if (sound is not null && IsLocalPlayer())
            AudioManager.Instance.PlaySfx(sound, Transform, true);
    }
}
