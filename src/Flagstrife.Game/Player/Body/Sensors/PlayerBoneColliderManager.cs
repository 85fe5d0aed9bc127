using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Body.Sensors;

/// <summary>
/// Sits on the player's detector and switches the hit zones with it, so that a dead or recycled body stops no bullets.
/// </summary>
public sealed class PlayerBoneColliderManager : Script
{
    /// <summary>Each is alone on its object.</summary>
    [Authored]
    public List<Collider> boneColliders = [];

    protected override void OnEnable() => Switch(true);

    protected override void OnDisable() => Switch(false);

    private void Switch(bool on)
    {
        foreach (var zone in boneColliders)
            zone.OrNull()?.SceneObject.SetActive(on);
    }
}
