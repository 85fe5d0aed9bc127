/*
 * Walks round its list of items on late frames and calls OnTriggerStayCall on those near enough to
 * the local player, which keeps their offers alive. ItemInteraction.EnableItem wakes this object
 * through its parent link after marking the item in range. The itemDisabled event leads back to
 * SleepIfEmpty, which switches the object off again.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Items.Placed;

/// <summary>
/// On the parent of a group of map items: offers those within the local player's reach, a few to a frame.
/// It switches its object off while none of them is in range.
/// </summary>
public sealed class ItemDetector : Script
{
    private const float Reach = 2f;
    private const int LargeGroup = 21;

    [Authored]
    public List<ItemInteraction> ItemInteractions = [];

    /// <summary>
    /// Kept between frames, so each pass goes on where the last one stopped.
    /// </summary>
    private int _next;

    private int ChecksPerFrame => ItemInteractions.Count < LargeGroup ? 5 : 10;

    /// <summary>
    /// Nothing is offered while the player is climbing, driving, knocked down, healing, readying a
    /// grenade or switching guns.
    /// </summary>
    public static bool CanFpsItemDetect(PlayerManager player) =>
        !player.fpsController.isClimbingWall
        && !player.IsKnockedDownByVehicle
        && !player.IsDriving
        && !WeaponSetManager.grenadeReady
        && WeaponSetManager.canSwitchWeapon
        && !AmmoManager.Instance.isSwitchingGun
        && !player.weaponManager.applyingMediPack;

    public static bool CanTpsItemDetect(PlayerManager player) =>
        CanFpsItemDetect(player) && !player.Animation.climbingWall;

    protected override void OnCreate() => ItemInteractions.ForEach(item => item.itemDisabled += SleepIfEmpty);

    protected override void OnEnable()
    {
        _next = 0;
        SleepIfEmpty();
    }

    protected override void OnLateFrame()
    {
        if (GameManager.instance.OrNull()?.LocalPlayer.OrNull() is not { } player || !player.IsAlive())
            return;
        if (!(CameraManager.CurrentCameraMode == CameraMode.FPS ? CanFpsItemDetect(player) : CanTpsItemDetect(player)))
            return;
        // Only available items use up the budget, while seen limits the pass to one round of the
        // list. With 30 available items each is checked every third frame, well inside the second
        // after which an offer lapses.
        var budget = ChecksPerFrame;
        for (var seen = 0; seen < ItemInteractions.Count && budget > 0; seen++)
        {
            var item = ItemInteractions[_next];
            _next = (_next + 1) % ItemInteractions.Count;
            if (!item.enableAllowedWhenDetected || !item.IsAvailable)
                continue;
            budget--;
            // Compares squares to avoid a root: the distance must be under 2, so its square under
            // 4.
            if (Vector3.DistanceSquared(item.myPosition, player.Transform.Position) < Reach * Reach)
                item.OnTriggerStayCall();
        }
    }

    /// <summary>
    /// DisableItem clears playerWithinRange before raising its event, so the item just hidden no
    /// longer counts here.
    /// </summary>
    private void SleepIfEmpty()
    {
        if (!ItemInteractions.Exists(item => item.IsAvailable))
            SceneObject.SetActive(false);
    }
}
