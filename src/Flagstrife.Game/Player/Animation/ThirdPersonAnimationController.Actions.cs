using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Player.Animation;

// Dances, hit reactions and pick-ups.
public sealed partial class ThirdPersonAnimationController
{
    private const float HitReactionSeconds = 0.5f;
    private const float PickUpSeconds = 0.5f;

    public bool dancing;

    /// <summary>While set, further pick-ups play nothing. The driver only ever clears it.</summary>
    public bool pickingItem;

    private float _nextPickupTime;

    /// <param name="animationId">The dance to start, or -1 to end the present one.</param>
    public void SetDanceAnimation(int animationId)
    {
        if (animationId == -1)
        {
            DancingAnimationPuruThayuAction();
            return;
        }

        dancing = true;
        SetTrigger(BodyParameters.CommonTrigger);
        SetBool(BodyParameters.Dance, true);
        SetInt(BodyParameters.DanceId, animationId);
        animator.ApplyRootMotion = true;
    }

    /// <summary>Ends the dance: undoes its root motion and takes the weapon back in hand.</summary>
    public void DancingAnimationPuruThayuAction()
    {
        animator.ApplyRootMotion = false;
        Transform.SetLocalPose(_startLocalPosition, Quaternion.Identity);
        if (!dancing)
            return;

        dancing = false;
        SetInt(BodyParameters.DanceId, -1);
        SetBool(BodyParameters.Dance, false);
        player.weaponManager.CurrentWeaponHolsterMathiHathmaMuko();
        player.weaponManager.ShowCurrentWeapon(true, 0f);
        player.DanceAnimationPuruThayu();
    }

    /// <summary>Starts or ends a hit reaction. False if the stance has none.</summary>
    public bool Damaging(bool takeDamage)
    {
        if (takeDamage && (_crouching || swimming || proning))
            return false;

        SetBool(BodyParameters.Damaging, takeDamage);
        EnableAimIk(!takeDamage);
        if (takeDamage)
            CallLater(DamageVisualizationCompletionEventAction, HitReactionSeconds);
        return true;
    }

    public void DamageVisualizationCompletionEventAction()
    {
        player.playerHealth.damageVisualizationOn = false;
        Damaging(false);
        RestoreChestLayer();
    }

    /// <param name="direction">0 front, 1 back, 2 right, 3 left, 4 prone.</param>
    public void SetDamageDirection(int direction)
    {
        SetInt(BodyParameters.DamageDirection, direction);
        SetTrigger(BodyParameters.DamageTrigger);
    }

    public void PickUpItem()
    {
        if (pickingItem)
            return;

        FireInertiaInterrupted();
        _nextPickupTime = UpdateManager.currentTime + PickUpSeconds - UpdateManager.deltaTime;
        SetTrigger(BodyParameters.Pick);
    }

    public void PickingItemCompletedAction()
    {
        if (UpdateManager.currentTime >= _nextPickupTime)
            CompletePickUp();
    }

    private void TimeOutPickUp()
    {
        if (pickingItem && !player.IsAI && UpdateManager.currentTime >= _nextPickupTime + PickUpSeconds)
            CompletePickUp();
    }

    private void CompletePickUp()
    {
        pickingItem = false;
        player.ItemPickKariLidhi();
    }
}
