/*
 * Accepts calls for blood images and the out-of-area animation; each body is empty, so nothing
 * changes.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class BloodSplatEffectOnScreen : Script
{
    public void SetBloodImage(int direction) { }

    public void OnDisableInUi() { }

    public void StartPlayerOutOfAreaAniamtion() { }

    public void StopPlayerOutOfAreaAniamtion() { }
}
