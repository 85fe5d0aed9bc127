using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Core.Pooling;

/// <summary>Fills the bullet pool when a scene starts, so that the first shots cause no hitch.</summary>
public sealed class PoolSizeController : Script
{
    private const int FramesPerInstance = 2;

    [Authored]
    public List<PoolItem> poolItems = [];

    protected override void OnStart()
    {
        if (!Pools.Has(Constants.BulletPoolName))
            return;

        var pool = Pools.Get(Constants.BulletPoolName);
        foreach (var (template, amount) in poolItems)
        {
            if (!pool.Holds(template))
                pool.Preload(template, amount, amount * FramesPerInstance);
        }
    }
}

public sealed record PoolItem(Template template, int preloadAmount);
