/*
 * Permits every shot, gate and respawn and hands damage back unchanged, so 40 in gives 40 out. No
 * argument affects an answer.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Lookup;

/// <summary>Allows everything.</summary>
public sealed class SimplePlayerAbilityParameters : IPlayerAbilityParameters
{
    public bool CanFire(PlayerManager myPlayer, SceneObject other) => true;

    public bool CanFire(PlayerManager myPlayer, PlayerManager other) => true;

    /// <summary>
    /// Reachable only through the class itself, since the interface has no overload for two scene
    /// objects.
    /// </summary>
    public bool CanFire(SceneObject myPlayer, SceneObject other) => true;

    public bool CanPlayerOpenGate() => true;

    public bool IsRespawnable() => true;

    public float GetApplicableDamage(float damage) => damage;
}
