/*
 * Bundles the camera, animation, weapon and movement objects of one player view, so that other
 * code can reach them through a single reference. On being enabled it hands itself to the
 * PlayerViewManager, so enabling another view is what replaces it.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Appearance;

/// <summary>What the weapons and the movement need of one view of a player. The active view makes itself the current one.</summary>
public sealed class CharacterReferences : Script
{
    [Authored]
    public PlayerViewManager playerViewManager;

    [Authored]
    public Transform? cameraTransform;

    [Authored]
    public Animator? weaponRootAnimator;

    [Authored]
    public Animator? playerAnimator;

    [Authored]
    public SceneCamera? weaponcamera;

    [Authored]
    public Transform? recoilCamera;

    [Authored]
    public raycastfire weaponfirer;

    [Authored]
    public playercontroller playercontrol;

    [Authored]
    public weaponselector inventory;

    [Authored]
    public ThirdPersonAnimationController thirdPersonAnimationController;

    public Transform myTransform => Transform;

    /// <summary>
    /// playerViewManager has to be assigned before the component is enabled, or this call throws.
    /// Disabling hands nothing back.
    /// </summary>
    protected override void OnEnable() => playerViewManager.SetCurrentCharacterReferences(this);
}
