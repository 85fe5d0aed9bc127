using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>What a breakable object sends through its network twin.</summary>
public interface IDestructibleObject
{
    /// <summary>Asks the master to shatter the object for everyone.</summary>
    void AskToShatter();
}

/// <summary>Offline a hit shatters the object at once.</summary>
public sealed class DestructibleObjectMediator(DestructibleObject logic)
    : MediatorBase<DestructibleObject, IDestructibleObject>(logic)
{
    public void AskToShatter()
    {
        if (IsOffline)
            Logic.Explode();
        else
            Twin?.AskToShatter();
    }
}

/// <summary>
/// An object that shatters into a thin shard for each triangle of its mesh. The shards lie a while, fade and are
/// removed with the object. Our rule: any hit on it shatters it, and online the master makes that happen for all.
/// </summary>
public sealed class DestructibleObject : Script
{
    /// <summary>How far inward each shard's back face lies.</summary>
    private const float Thickness = 0.15f;

    private const float Gravity = 9.81f;

    private static readonly int[] ShardTriangles =
    [
        0,
        2,
        3,
        2,
        5,
        3,
        0,
        3,
        1,
        1,
        3,
        4,
        1,
        4,
        2,
        2,
        4,
        5,
        2,
        0,
        1,
        5,
        4,
        3,
    ];

    /// <summary>A mesh renderer whose material can fade, with a mesh collider.</summary>
    [Authored]
    public Template shardTemplate;

    /// <summary>A child on a vehicle layer, so that shots reach the object as they reach vehicles.</summary>
    [Authored]
    public Collider? hitBox;

    [Authored]
    public float lifespan = 10f;

    [Authored]
    public float fadeTime = 0.5f;

    public bool destroyed;
    public float lifetime;
    private SceneObject[]? _pieces;

    /// <summary>Each shard bursts out along its face and falls to the object's foot.</summary>
    private (Vector3 Velocity, float Lowest)[] _flight = [];
    private bool _asked;

    public DestructibleObjectMediator Mediator { get; private set; } = null!;

    public SceneObject[]? GetPieces() => _pieces;

    /// <summary>A hit on the object's body, as on a vehicle's.</summary>
    public void TakeDamage(VehicleDamage hit)
    {
        if (destroyed || _asked || hit.damage <= 0)
            return;
        _asked = !Mediator.IsOffline;
        Mediator.AskToShatter();
    }

    /// <summary>Shatters the object once; later calls do nothing.</summary>
    public void Explode()
    {
        if (destroyed)
            return;
        destroyed = true;
        lifetime = lifespan + fadeTime;
        var renderer = GetInChildren<MeshRenderer>();
        if (renderer?.Mesh is not { } mesh)
            return;
        var holder = renderer.Transform;
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        _pieces = new SceneObject[mesh.TriangleCount];
        _flight = new (Vector3, float)[_pieces.Length];
        for (var i = 0; i < _pieces.Length; i++)
        {
            _pieces[i] = Shard(mesh, i, holder, renderer.Material, out var face, out var lowest);
            _flight[i] = (face * Chance.Range(1.5f, 3f) + Vector3.UnitY * Chance.Range(1f, 3f), lowest);
        }
        renderer.Mesh = new Mesh(mesh.Name);
        Transform.LocalScale = scale;
        foreach (var collider in GetAll<Collider>())
            collider.Destroy();
        if (hitBox.Exists())
            hitBox.Destroy();
    }

    protected override void OnCreate() => Mediator = new DestructibleObjectMediator(this);

    protected override void OnFrame()
    {
        if (!destroyed)
            return;
        lifetime -= UpdateManager.deltaTime;
        if (lifetime <= 0f)
        {
            SceneObject.Destroy();
            return;
        }
        Scatter(UpdateManager.deltaTime);
        if (lifetime > fadeTime || _pieces is null)
            return;
        var alpha = 1f - (fadeTime - lifetime) / fadeTime;
        foreach (var piece in _pieces)
            if (piece.Get<MeshRenderer>() is { } shard)
                shard.Tint = shard.Tint with { A = alpha };
    }

    private void Scatter(float delta)
    {
        if (_pieces is null)
            return;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var (velocity, lowest) = _flight[i];
            var shard = _pieces[i].Transform;
            if (velocity == Vector3.Zero)
                continue;
            var next = shard.LocalPosition + velocity * delta;
            velocity.Y -= Gravity * delta;
            if (next.Y + lowest <= 0f && velocity.Y < 0f)
                (next.Y, velocity) = (-lowest, Vector3.Zero);
            shard.LocalPosition = next;
            _flight[i].Velocity = velocity;
        }
    }

    private SceneObject Shard(
        Mesh mesh,
        int triangle,
        Transform holder,
        Material material,
        out Vector3 face,
        out float lowest
    )
    {
        var corners = mesh.Indices.AsSpan(triangle * 3, 3);
        var shard = new Mesh($"{mesh.Name}Shard");
        var (positions, normals) = (mesh.Positions, mesh.Normals);
        var inward = new Vector3[3];
        for (var k = 0; k < 3; k++)
            inward[k] = positions[corners[k]] - Thickness * (normals.Length > 0 ? normals[corners[k]] : Vector3.Zero);
        shard.Positions = [positions[corners[0]], positions[corners[1]], positions[corners[2]], .. inward];
        if (mesh.Uvs.Length > 0)
            shard.Uvs = [.. Repeat(mesh.Uvs, corners)];
        if (mesh.Colors.Length > 0)
            shard.Colors = [.. Repeat(mesh.Colors, corners)];
        if (mesh.Finishes.Length > 0)
            shard.Finishes = [.. Repeat(mesh.Finishes, corners)];
        shard.Indices = [.. ShardTriangles];
        shard.RecalculateNormals();
        var (a, b, c) = (positions[corners[0]], positions[corners[1]], positions[corners[2]]);
        var cross = Vector3.Cross(b - a, c - a);
        face = cross == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(cross);
        lowest = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));

        var piece = shardTemplate.Spawn(holder);
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalRotation = Quaternion.Identity;
        if (piece.Get<MeshRenderer>() is { } renderer)
            (renderer.Mesh, renderer.Material) = (shard, renderer.Material.IsBlended ? renderer.Material : material);
        if (piece.Get<MeshCollider>() is { } collider)
            (collider.Vertices, collider.Indices) = (shard.Positions, shard.Indices);
        return piece;
    }

    private static IEnumerable<T> Repeat<T>(T[] values, ReadOnlySpan<int> corners)
    {
        var (a, b, c) = (values[corners[0]], values[corners[1]], values[corners[2]]);
        return [a, b, c, a, b, c];
    }
}
