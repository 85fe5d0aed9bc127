using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>
/// A trigger that hurts the living players who stand in it, a little every second. Like a blast, it hurts only on the
/// device of the player who caused it, and one with no such player hurts nobody.
/// </summary>
public abstract class HazardZone : ComponentBase
{
    /// <summary>Seconds between two reports of the damage that a player has taken.</summary>
    public const float TickSeconds = 1f;

    /// <summary>Points a second.</summary>
    [Authored]
    public float damage = 5f;

    /// <summary>It hurts the player who caused it too.</summary>
    [Authored]
    public bool selfDamage = true;

    /// <summary>The root of the player who caused it.</summary>
    public SceneObject? owner;
    public int sourceWeaponId;

    private readonly List<PlayerManager> _inside = [];

    /// <summary>Index for index with <see cref="_inside"/>: the damage taken since its last report.</summary>
    private readonly List<float> _owed = [];

    private float _deltaTime;

    public IReadOnlyList<PlayerManager> Inside => _inside;

    protected virtual bool IsPotent => true;

    private PlayerManager? Attacker => owner.OrNull()?.Get<PlayerManager>();

    /// <summary>One frame of the zone for one player inside it.</summary>
    public void SendDamage(PlayerManager player)
    {
        var index = _inside.IndexOf(player);
        if (
            index < 0
            || Attacker is not { IsLocalOrBot: true } attacker
            || (player == attacker && !selfDamage)
            || damage <= 0f
        )
            return;
        _owed[index] += damage * _deltaTime;
        if (_owed[index] < damage * TickSeconds)
            return;
        var hit = new DamageParameters
        {
            damage = _owed[index],
            sourceId = sourceWeaponId,
            originalSource = attacker.Transform,
            damageType = DamageParameters.DamageType.explosion,
        };
        _owed[index] = 0f;
        attacker.playerHealth.GiveExplosionDamage(hit, player.playerId.Id);
    }

    /// <summary>A player counts by its whole-body detector, which a living player always has, whoever moves it.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (PlayerOf(other) is { } player && !_inside.Contains(player))
        {
            _inside.Add(player);
            _owed.Add(0f);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerOf(other) is { } player && _inside.IndexOf(player) is var index and >= 0)
            Forget(index);
    }

    private static PlayerManager? PlayerOf(Collider other) =>
        other.Transform.Root is { Tag: GameTags.Player or GameTags.Enemy } root
        && root.Get<PlayerManager>() is { } player
        && player.playerDetector == other
            ? player
            : null;

    protected override void OnFrame()
    {
        _deltaTime = Clock.Delta;
        for (var index = _inside.Count - 1; index >= 0; index--)
        {
            var player = _inside[index];
            if (!IsPotent || !player.Exists() || !player.IsAlive() || !player.SceneObject.ActiveSelf)
                Forget(index);
        }
        for (var index = 0; index < _inside.Count; index++)
            SendDamage(_inside[index]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _inside.Clear();
        _owed.Clear();
    }

    private void Forget(int index)
    {
        _inside.RemoveAt(index);
        _owed.RemoveAt(index);
    }
}
