/*
 * Drives a melee creature by choosing in each frame between dying, wandering, chasing and
 * attacking. OnFrame feeds the animator, then ends the creature if its hitpoints are spent, and
 * otherwise tests whether it sees the object that was found by the player tag at creation. Damage
 * and hitvector only store what happened, so death follows in the next OnFrame. OnFrame deals no
 * blow itself: it sets the attack flag, and the clip calls Attack.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>A melee creature that wanders round its starting point and charges the player on sight.</summary>
public sealed class creeper : Script
{
    private const float AttackDamage = 50f;
    private const float DeathPush = 120f;
    private const float AvoidDegrees = 50f;
    private const float AvoidRate = 2f;
    private const float FaceRate = 3f;

    [Authored]
    public float wanderRadius,
        wanderTimer;

    [Authored]
    public float hitpoints = 100f;

    /// <summary>Left behind at death.</summary>
    [Authored]
    public Template? spawnobject;

    [Authored]
    public float walkspeed = 2f,
        runspeed = 5f;

    [Authored]
    public float viewangle = 60f,
        viewdistance = 20f,
        attackdistance = 1.5f;

    [Authored]
    public AudioClip[] hurtSounds = [];

    /// <summary>The layers of walls, and the metres from which it turns away from them.</summary>
    [Authored]
    public int mask;

    [Authored]
    public float walltreshold = 2f;

    private Animator _animator;
    private NavMeshAgent _agent;
    private AudioSource _voice;
    private SceneObject? _player;
    private float _timer;
    private float _oldHitpoints;
    private Vector3 _lastHit;
    private Vector3 _home;

    /// <summary>A walkable point within a distance, or the origin itself.</summary>
    public static Vector3 RandomNavSphere(Vector3 origin, float dist) =>
        NavMesh.SamplePosition(origin + Chance.InsideSphere * dist, out var point, dist) ? point : origin;

    public void Damage(float damage)
    {
        if (!_voice.IsPlaying && hitpoints >= 0f && hurtSounds.Length > 0)
        {
            // The clip just played waits in the first place, which is not drawn.
            var drawn = hurtSounds.Length > 1 ? Chance.Range(1, hurtSounds.Length) : 0;
            (_voice.Clip, _voice.Pitch) = (hurtSounds[drawn], Chance.Range(0.9f, 1f));
            _voice.Play();
            (hurtSounds[0], hurtSounds[drawn]) = (hurtSounds[drawn], hurtSounds[0]);
        }
        hitpoints -= damage;
    }

    public void hitvector(Vector3 point) => _lastHit = point;

    /// <summary>Called by the attack clip.</summary>
    public void Attack()
    {
        // Climbs from the player's object to the root. An object with a PlayerManager takes full
        // damage parameters, while the others get a Damage message with the bare number.
        for (var holder = _player.OrNull()?.Transform; holder is not null; holder = holder.Parent)
        {
            if (holder.Get<PlayerManager>() is { } player)
                player.Damage(
                    new DamageParameters
                    {
                        damage = AttackDamage,
                        originalSource = Transform,
                        damageType = DamageParameters.DamageType.melee,
                    }
                );
            else
                holder.SceneObject.Send(nameof(Damage), AttackDamage);
        }
    }

    /// <summary>
    /// The timer starts full, so that the first Wander picks a destination at once instead of after
    /// wanderTimer seconds.
    /// </summary>
    protected override void OnCreate()
    {
        (_animator, _agent, _voice) = (Require<Animator>(), Require<NavMeshAgent>(), Require<AudioSource>());
        (_timer, _player) = (wanderTimer, Scene.FindByTag(GameTags.Player));
    }

    /// <summary>
    /// Copying hitpoints keeps the first frame from reporting a hit.
    /// </summary>
    protected override void OnStart() => (_home, _oldHitpoints) = (Transform.Position, hitpoints);

    protected override void OnFrame()
    {
        // Gives 1 at walking pace; with the default speeds a full run gives 5 / 2 = 2.5.
        _animator.SetFloat("speed", _agent.Velocity.Length() / walkspeed);
        _animator.SetBool("gethit", hitpoints != _oldHitpoints);
        _oldHitpoints = hitpoints;
        if (hitpoints <= 0f)
        {
            Die();
            return;
        }

        var line = _player.Exists()
            ? _player.Transform.Position + Vector3.Up * 0.5f - Transform.Position
            : Vector3.Zero;
        // The angle is measured to either side, so 60 gives a field 120 degrees wide. Only angle
        // and distance count; no ray is cast.
        var sees =
            _player.Exists() && Vector3.Angle(line, Transform.Forward) < viewangle && line.Length() <= viewdistance;
        _agent.IsStopped = sees && line.Length() <= attackdistance;
        _animator.SetBool("attack", _agent.IsStopped);
        if (!sees)
            Wander();
        else if (!_agent.IsStopped)
        {
            _agent.Speed = runspeed;
            _agent.SetDestination(_player!.Transform.Position);
            // Turns by a share of the remaining angle: at 0.02 seconds a frame, 3 * 0.02 = 6
            // percent. Flattening the line keeps the creature from tilting towards the player.
            Transform.Rotation = Maths.Slerp(Transform.Rotation, Quaternion.Look(line.Flat), FaceRate * Clock.Delta);
        }
    }

    private void Wander()
    {
        // Near a wall the agent must let go of the rotation, or it would compete with the turn
        // made below.
        _agent.UpdateRotation = !IsWall(Transform.Forward);
        if (!_agent.UpdateRotation)
        {
            // The turn is reversed when the right side is blocked too. At 0.02 seconds a frame it
            // is 50 * 0.04 = 2 degrees, and the cap holds a long frame to 50.
            var turn = IsWall(Transform.Right) ? -AvoidDegrees : AvoidDegrees;
            Transform.LocalAngles += Vector3.Up * turn * MathF.Min(1f, AvoidRate * Clock.Delta);
        }

        _agent.Speed = walkspeed;
        _timer += Clock.Delta;
        if (_timer < wanderTimer)
            return;
        // Drawn round the starting point and not the present place, so a creature led away by a
        // chase heads back.
        _agent.SetDestination(RandomNavSphere(_home, wanderRadius));
        _timer = 0f;
    }

    private bool IsWall(Vector3 direction) =>
        Physics.Raycast(Transform.Position + Vector3.Up, direction, walltreshold, mask);

    private void Die()
    {
        spawnobject?.Spawn(Transform.Position, Transform.Rotation);
        // Bodies within 1 unit of the last hitvector point are pushed away from it. A collider
        // without a Rigidbody on its own object is passed over.
        foreach (var collider in Physics.OverlapSphere(_lastHit, 1f))
        {
            if (collider.Get<Rigidbody>() is { } body)
                body.AddForceAtPosition((body.Position - _lastHit).Normalized * DeathPush, _lastHit);
        }
        SceneObject.Destroy();
    }
}
