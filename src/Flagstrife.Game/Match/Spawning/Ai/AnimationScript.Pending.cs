/*
 * Groups the scripts, body and animator of one character; nothing is assigned here, so they must
 * be set from outside before use.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Animation;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class AnimationScript : Script
{
    public BaseScript myBaseScript;
    public RotateToAimGunScript rotateGunScript;
    public Transform myAIBodyTransform;
    public GunScript gunScript;
    public Animator animator;
}
