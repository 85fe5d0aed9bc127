using Flagstrife.Engine;
using Flagstrife.Engine.Animation;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public partial class playercontroller : ComponentBase
{
    public float hor;
    public float ver;
    public float speed;
    public float appliedSpeed;
    public float fallHeight;
    public bool landing;
    public bool jumping;
    public bool isReloading;
    public bool enableSpineIkAfterReload = true;
    public bool enableHandIkAfterReload = true;
    public bool firingInertiaActive;
    public bool movementNotAllowed;
    public Animator? headAnimator;

    public void GrenadeReady(bool ready) { }

    public void PlayFootStepAudio() { }
}
