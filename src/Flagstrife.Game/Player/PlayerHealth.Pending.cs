/*
 * Declares a player's health, the events for its changes, and the calls for damage, armour and
 * medkits. The method bodies are empty or return defaults, so TakeDamage leaves Health as it is
 * and raises no event.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Player;

[Pending]
public partial class PlayerHealth : ComponentBase
{
    public bool damageVisualizationOn;
    public float Health { get; set; }

    public event Action<float, bool>? healthValueChanged;
    public event Action? kevlarHealthValueChanged;
    public event Action? helmetHealthValueChanged;

    /// <summary>
    /// Returns null, so callers must cope with having no shooter.
    /// </summary>
    public SceneObject? GetLastAmmoShooter() => null;

    public int GetDamageDirectionInt() => 0;

    public DamageParameters GetDamageParameters() => default;

    public void SetMinimapMarking() { }

    public void SetArmourHealthOnPickupDrop(float health) { }

    public void SetHelmetHealthOnPickupDrop(float health) { }

    public void OnPlayerDied() { }

    public void OnPlayerSpawned() { }

    public void MedKitUsed(int usedMedipackId) { }

    public void SetDamageParams(DamageParameters hit) { }

    public void TakeDamage(DamageParameters hit) { }
}
