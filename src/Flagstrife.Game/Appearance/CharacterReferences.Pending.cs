/*
 * Groups the cameras, animators, weapon parts and movement of a player as authored fields, with no
 * logic of its own. The transforms, animators and camera are nullable and need a check before use;
 * the other four are declared as present but get no default here.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Animation;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class CharacterReferences : Script
{
    [Authored]
    public Transform? cameraTransform;

    [Authored]
    public Animator? weaponRootAnimator;

    [Authored]
    public Animator? playerAnimator;

    [Authored]
    public Transform? recoilCamera;

    [Authored]
    public SceneCamera? weaponcamera;

    [Authored]
    public raycastfire weaponfirer;

    [Authored]
    public playercontroller playercontrol;

    [Authored]
    public weaponselector inventory;

    [Authored]
    public ThirdPersonAnimationController thirdPersonAnimationController;
}
