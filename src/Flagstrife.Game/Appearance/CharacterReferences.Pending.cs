using Flagstrife.Engine;
using Flagstrife.Engine.Animation;
using Flagstrife.Engine.Scenes;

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
}
