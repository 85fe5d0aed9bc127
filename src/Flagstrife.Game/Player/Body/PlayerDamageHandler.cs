using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning.Ai;

namespace Flagstrife.Game.Player.Body;

/// <summary>Takes a damage and gives the damage to use.</summary>
public delegate float OnDamage(float damage);

/// <summary>The gate that a shot passes before it touches a player's health.</summary>
public sealed class PlayerDamageHandler(PlayerManager player)
{
    /// <summary>Cleared at death, until the mode's respawn delay has passed.</summary>
    public bool allowTakeDamageEnable = true;

    // Filters that item effects offer. The gate itself applies none of them.
    public OnDamage? onDamageOccured;
    public OnDamage? headShotOccured;
    public OnDamage? onPulsePistolDamage;

    /// <summary>The gate is open.</summary>
    public bool takeDamage { get; private set; }

    /// <param name="dontCheckCanFire">Skips the rule that team-mates cannot hurt each other.</param>
    public void Damage(DamageParameters hit, bool dontCheckCanFire)
    {
        var notBegun = GameManager.gameState is GameState.NotStarted or GameState.PrivateRoom;
        var source = hit.originalSource.OrNull()?.SceneObject;
        if (!player.IsAI && (source is null || notBegun || GameManager.gameState == GameState.RoundCompleted))
            return;
        if (!dontCheckCanFire && source is not null && !player.playerAbilityParameters.CanFire(player, source))
            return;
        if (hit.damage is not > 0f)
            return;

        // Kept even when the hit does nothing here: online it names the killer once the master's verdict arrives.
        if (player.IsAlive())
        {
            player.playerHealth.SetDamageParams(hit);
            player.Get<HealthScript>()?.OnHurt(hit);
        }
        if (!takeDamage || notBegun || !player.IsLocalOrBot || player.gameethaydamagenailevanu)
            return;
        if (player.IsLocalPlayer())
        {
            player.playerUiManager?.DamageTaken(hit);
            if (DataManager.Instance.maroPlayerAmar)
                return;
        }
        player.playerHealth.TakeDamage(hit);
    }

    public void EnableTakeDamage()
    {
        if (allowTakeDamageEnable && (GameManager.gameState == GameState.Playing || !player.playerId.IsLocalPlayer()))
            takeDamage = true;
    }

    public void DisableTakeDamage() => takeDamage = false;

    public void OnPlayerDied() => takeDamage = allowTakeDamageEnable = false;

    public void OnPlayerRespawned() => player.gameModePlayerManager.OnRespawnedInDamageHandler();

    public float OnDamageOccured(float damage) => onDamageOccured?.Invoke(damage) ?? damage;

    public float OnHeadShotOccured(float damage) => headShotOccured?.Invoke(damage) ?? damage;

    /// <summary>The <see cref="HitDirection"/> in which a source lies.</summary>
    public int GetDamageTypeIndex(Transform? source)
    {
        if (player.fpsController.proning || !source.Exists())
            return HitDirection.Prone;
        var body = player.Transform;
        return HitDirection.FromAngle(Utility.AngleAroundAxis(body.Forward, source.Position - body.Position, body.Up));
    }
}
