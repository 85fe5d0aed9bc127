/*
 * Swaps two magazine models, one on the gun and one in the left hand, so that one shows while the
 * other is hidden. SetReferences finds both and PlayReload schedules the swap to the hand and
 * back.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>A gun on the body whose magazine goes to the left hand for the middle of a reload.</summary>
public abstract class MagazineGunThirdPerson : MechanicalGunThirdPerson
{
    private const int MagazinePart = 1;

    // Shares of the reload's time.
    private const float PulledShare = 0.15f;
    private const float SeatedShare = 0.6f;

    private SceneObject? _mounted;
    private SceneObject? _loose;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        _mounted = parts.ElementAtOrDefault(MagazinePart)?.SceneObject;
        _loose = LeftHand.Take(parts, Body);
        ResetGunClipPosition();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The loose magazine hangs from the body, not the gun, so a gun put away between the two
        // swaps would leave it showing in the fist.
        ResetGunClipPosition();
    }

    protected override float PlayReload()
    {
        var seconds = base.PlayReload();
        // For a reload of 3 seconds, the magazine is in the hand from 0.45 to 1.8 seconds.
        this.InvokeActionCancelOnDisable(SetGunClipPosition, seconds * PulledShare);
        this.InvokeActionCancelOnDisable(ResetGunClipPosition, seconds * SeatedShare);
        return seconds;
    }

    private void SetGunClipPosition() => ShowMagazine(inHand: true);

    private void ResetGunClipPosition() => ShowMagazine(inHand: false);

    private void ShowMagazine(bool inHand)
    {
        _mounted.OrNull()?.SetActive(!inHand);
        _loose.OrNull()?.SetActive(inHand);
    }
}
