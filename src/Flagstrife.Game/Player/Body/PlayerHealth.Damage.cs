using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.WorldEvents;

namespace Flagstrife.Game.Player.Body;

public sealed partial class PlayerHealth
{
    private const float ZeroReportInterval = 0.2f;
    private const int NoSource = 0;

    /// <summary>The last hit that was applied or marked. It names the killer.</summary>
    private DamageParameters _damageParameters;

    private bool CanBeHurt => canDamagePlayer && GameManager.gameState != GameState.RoundCompleted;

    /// <summary>A hit counts: online the master has dealt it already, offline the rules of the match allow it.</summary>
    private bool WillTake => !Mediator.IsOffline || GameManager.canDamage && CanBeHurt;

    public DamageParameters GetDamageParameters() => _damageParameters;

    public void SetDamageParams(DamageParameters hit) => _damageParameters = hit;

    public void ResetDamageParameters() => _damageParameters = default;

    /// <summary>Hands a hit to the mode, which applies it offline and leaves it to the master online.</summary>
    public void TakeDamage(DamageParameters hit)
    {
        _damageParameters = hit;
        if (!IsLocalOrBot || !playerManager.IsAlive())
            return;
        playerManager.gameModePlayerManager.TakeDamageAction(hit);
        if (IsLocalPlayer())
            ShowBlood();
    }

    /// <summary>Applies a hit offline. Only the local player's gear absorbs, and only bullets.</summary>
    public void TakeDamageAction(DamageParameters hit)
    {
        if (!GameManager.canDamage || !CanBeHurt)
            return;
        var damage = hit.damage;
        if (IsLocalPlayer() && hit.damageType == DamageParameters.DamageType.bullet)
        {
            if (hit.IsHeadShot && _helmet.Protects)
            {
                SetHelmet(_helmet.Absorb(ref damage));
                SendPlayerHelmetHealthData(_helmet.Protects ? _helmet.Points : 0f);
            }
            else if (!hit.IsHeadShot && _armour.Protects)
            {
                SetArmour(_armour.Absorb(ref damage));
                SendPlayerKevlarHealthData(_armour.Protects ? _armour.Points : 0f);
            }
        }
        SetHealth(damage);
    }

    /// <summary>Kills outright, whatever the gear.</summary>
    public void TakeFullDamage(DamageParameters hit)
    {
        if (!CanBeHurt || !IsLocalOrBot || !playerManager.damageHandler.takeDamage)
            return;
        _damageParameters = hit;
        SendPlayerHealthData(_maxHealth);
    }

    /// <summary>This player's explosion, blade or vehicle hurt another. The kind and zone of the hit are not passed on.</summary>
    public void GiveExplosionDamage(DamageParameters hit, int targetId)
    {
        if (hit.damage > 0f)
            SendExplosionDamage(targetId, hit.sourceId, hit.damage);
    }

    public void SendExplosionDamage(int targetId, int sourceId, float damage) =>
        Mediator.SendExplosionDamage(targetId, sourceId, damage);

    /// <summary>It counts as a bullet, so armour absorbs it, unless it confirms a hit recorded here.</summary>
    public void ReceiveExplosionDamage(int targetId, int sourceId, float damage)
    {
        if (FindPlayer(targetId)?.playerHealth is not { } target)
            return;
        // The master names no source when it only confirms a blow that this device reported itself; the cause
        // recorded here is the true one, and crediting the victim instead would hide his death.
        var keepsCause = sourceId == NoSource && target == this && _damageParameters.originalSource.Exists();
        var hit = keepsCause
            ? _damageParameters with
            {
                damage = damage,
            }
            : OwnHit(DamageParameters.DamageType.bullet, sourceId, damage);
        // The blast passes no gate, so its victim is shown here where it came from: this player, unless it was his own.
        if (target != this && target.IsLocalPlayer() && target.playerManager.IsAlive() && target.WillTake)
            target.playerManager.playerUiManager?.DamageTaken(hit);
        target.TakeDamage(hit);
    }

    /// <summary>
    /// Online, the master dealt a hit that no report told this device of, as a turret's shot: it takes the damage gate
    /// as the same hit dealt here would, which shows it on the HUD. The health that the master sends with it follows.
    /// </summary>
    public void ReceiveHitFrom(SceneObject dealer)
    {
        if (dealer.Get<Turret>() is { } turret)
            turret.HitPlayer(playerManager);
    }

    public void SendDropDamage(float damage) => Mediator.SendDropDamage(damage);

    public void ReceiveDropDamage(float damage) => TakeDamage(OwnHit(DamageParameters.DamageType.drop, 0, damage));

    public void SendTornadoDamageReceived() => Mediator.Twin?.SendTornadoDamageReceived();

    public void ReceiveTornadoDamageReceived() =>
        _damageParameters = _damageParameters with
        {
            damageType = DamageParameters.DamageType.tornado,
            sourceId = Common.tornadoId,
            originalSource = Transform,
        };

    /// <summary>Reports a zero several times over, as reports can be lost.</summary>
    public void SendZeroHealth() => Routine.RunWhileAlive(SceneObject, SendZeroHealthRepeatation());

    /// <summary>The attacker's object, or this player's own when nobody is to be credited.</summary>
    public SceneObject GetLastAmmoShooter() =>
        _damageParameters.damageType != DamageParameters.DamageType.khudkushi
        && _damageParameters.originalSource.Exists()
            ? _damageParameters.originalSource.SceneObject
            : SceneObject;

    public void SendLastShooterName(int shooterId) => Mediator.SendLastShooterName(shooterId);

    public void SendLastShooterName(int shooterId, int weaponId) => Mediator.SendLastShooterName(shooterId, weaponId);

    public void SetLastAmmoShooter(int shooterId) => SetLastAmmoShooter(FindPlayer(shooterId) ?? playerManager);

    public void SetLastAmmoShooter(int shooterId, int weaponId)
    {
        SetLastAmmoShooter(shooterId);
        _damageParameters.sourceId = weaponId;
    }

    public void SetLastAmmoShooter(PlayerManager shooter)
    {
        _damageParameters.originalSource = shooter.Transform;
        playerManager.usableDeathCrate = shooter.equippedDeathCrate;
    }

    private static PlayerManager? FindPlayer(int id) =>
        GameManager.instance.OrNull()?.playerListWithId.GetValueOrDefault(id);

    private DamageParameters OwnHit(DamageParameters.DamageType type, int sourceId, float damage) =>
        new()
        {
            damage = damage,
            sourceId = sourceId,
            originalSource = Transform,
            damageType = type,
        };

    private IEnumerator<Wait> SendZeroHealthRepeatation()
    {
        for (var sent = 0; sent < playerManager.commonData.noOfTimeHealthZeroCall; sent++)
        {
            Mediator.SendPlayerHealthData(0f);
            yield return Wait.Seconds(ZeroReportInterval);
        }
    }
}
