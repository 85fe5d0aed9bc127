using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>A trigger that keeps track of the living players who stand in it. It does them no harm.</summary>
public abstract class HazardZone : ComponentBase
{
    [Authored]
    public float damage = 5f;

    public SceneObject? owner;
    public int sourceWeaponId;

    private readonly List<PlayerManager> _inside = [];

    public IReadOnlyList<PlayerManager> Inside => _inside;

    protected virtual bool IsPotent => true;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Tag == GameTags.Player && other.Get<PlayerManager>() is { } player && !_inside.Contains(player))
            _inside.Add(player);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Transform.Root.Get<PlayerManager>() is { } player)
            _inside.Remove(player);
    }

    protected override void OnFrame()
    {
        if (IsPotent)
            _inside.RemoveAll(static player => !player.Exists() || !player.IsAlive() || !player.SceneObject.ActiveSelf);
        else
            _inside.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _inside.Clear();
    }
}
