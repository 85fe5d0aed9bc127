using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Core.Pooling;

/// <summary>Returns its object to its pool on request, or when no camera sees it any more.</summary>
public sealed class DespawnBackToPool : Script
{
    [Authored]
    public string poolName = Constants.BulletPoolName;

    [Authored]
    public bool isOnInvisibleDesawnAllowed = true;

    [Authored]
    public bool deparentWhileDespawning;

    public void DespawnObject() => Pools.Get(poolName).Despawn(SceneObject, deparentWhileDespawning);

    protected override void OnBecameInvisible()
    {
        if (isOnInvisibleDesawnAllowed && Pools.Has(Constants.BulletPoolName))
            Pools.Despawn(SceneObject, deparentWhileDespawning);
    }
}
