using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>The optional scope of a first-person gun: one model while aiming, with a camera behind it, and one at rest.</summary>
[Authored]
public sealed class GunSights
{
    public SceneObject? scope;
    public SceneObject? scopeIdle;
    public SceneCamera? scopeCamera;

    public void Show(bool aiming)
    {
        if ((aiming ? scope : scopeIdle) is not { ActiveSelf: false })
            return;
        scope?.SetActive(aiming);
        scopeIdle?.SetActive(!aiming);
        scopeCamera?.SceneObject.SetActive(aiming);
    }

    public void Reset()
    {
        if (scope is null || scopeIdle is null)
            return;
        scope.SetActive(false);
        scopeIdle.SetActive(true);
        scopeCamera?.SceneObject.SetActive(false);
    }
}
