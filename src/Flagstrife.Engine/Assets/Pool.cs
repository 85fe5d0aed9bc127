using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Assets;

/// <summary>
/// Reuses instances of any number of templates. Spawning sets the pose, then runs the create hooks (once for an
/// instance) and the enable hooks (for each of its lives) before it returns.
/// </summary>
public sealed class Pool
{
    private readonly Dictionary<Template, Stack<PoolTicket>> _spares = [];
    private readonly List<PoolTicket> _tickets = [];

    internal Pool(string name)
    {
        Name = name;
        Scene.Loaded += _ => ForgetDestroyed();
    }

    public string Name { get; }

    /// <summary>A snapshot of the instances that are in use.</summary>
    public IReadOnlyList<SceneObject> Spawned =>
        [.. _tickets.Where(ticket => ticket.IsOut && ticket.Instance.Exists()).Select(ticket => ticket.Instance)];

    /// <summary>Spawns as the parent's last child, at the template's own local pose.</summary>
    public SceneObject Spawn(Template template, Transform? parent = null)
    {
        var instance = Take(template, parent);
        instance.Transform.LocalPosition = template.Root.Transform.LocalPosition;
        instance.Transform.LocalRotation = template.Root.Transform.LocalRotation;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Spawns at a world pose.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var instance = Take(template, parent);
        instance.Transform.SetPose(position, rotation);
        instance.SetActive(true);
        return instance;
    }

    /// <inheritdoc cref="Pools.Despawn"/>
    public void Despawn(SceneObject? instance, bool detach = false) => Pools.Despawn(instance, detach);

    public void DespawnAll()
    {
        foreach (var instance in Spawned)
            Despawn(instance);
    }

    /// <summary>How many instances of one template are in use.</summary>
    public int CountSpawned(Template template)
    {
        var (home, count) = (_spares.GetValueOrDefault(template), 0);
        foreach (var ticket in _tickets)
        {
            if (ticket.IsOut && ticket.Home == home && ticket.Instance.Exists())
                count++;
        }
        return count;
    }

    /// <summary>Whether the template has been spawned or preloaded here, and its instances have not gone with a scene.</summary>
    public bool Holds(Template template) => _spares.ContainsKey(template);

    /// <summary>Makes spare instances ahead of need, spread evenly over some frames, or at once for 0.</summary>
    public void Preload(Template template, int count, int frames = 0) =>
        Routine.Run(Preloading(template, SparesOf(template), count, frames));

    private IEnumerator<Wait> Preloading(Template template, Stack<PoolTicket> spares, int count, int frames)
    {
        var frame = 0;
        for (var made = 0; made < count; made++)
        {
            for (; frame < made * frames / count; frame++)
                yield return Wait.Frame;
            if (_spares.GetValueOrDefault(template) != spares)
                yield break;
            spares.Push(Make(template, spares));
        }
    }

    private SceneObject Take(Template template, Transform? parent)
    {
        var spares = SparesOf(template);
        PoolTicket? ticket;
        while (spares.TryPop(out ticket) && !ticket.Instance.Exists())
            _tickets.Remove(ticket);
        ticket ??= Make(template, spares, parent);
        ticket.IsOut = true;

        // Someone who kept a reference may have woken the spare; its new life must still begin with the enable hooks.
        ticket.Instance.SetActive(false);
        var transform = ticket.Instance.Transform;
        transform.SetParent(parent, keepWorldPose: false);
        if (parent is not null)
            transform.SiblingIndex = parent.Children.Count - 1;
        transform.LocalScale = template.Root.Transform.LocalScale;
        return ticket.Instance;
    }

    private PoolTicket Make(Template template, Stack<PoolTicket> spares, Transform? parent = null)
    {
        var instance = template.Root.Copy(parent, copy => copy.SetActive(false));
        var ticket = new PoolTicket(instance, spares);
        _tickets.Add(ticket);
        Pools.Track(ticket);
        return ticket;
    }

    private Stack<PoolTicket> SparesOf(Template template)
    {
        if (!_spares.TryGetValue(template, out var spares))
            _spares[template] = spares = [];
        return spares;
    }

    private void ForgetDestroyed()
    {
        _tickets.RemoveAll(ticket => !ticket.Instance.Exists());
        foreach (var (template, spares) in _spares)
        {
            if (!_tickets.Exists(ticket => ticket.Home == spares))
                _spares.Remove(template);
        }
    }
}
