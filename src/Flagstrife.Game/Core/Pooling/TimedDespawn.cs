/*
 * Counts frame time from each enable and despawns the object once delayTime is reached, provided
 * the named pool exists. The counter also tells OnDisable whether a count was still under way.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Core.Pooling;

/// <summary>Returns its object to its pool a fixed time after each spawn, or as soon as something disables it.</summary>
public sealed class TimedDespawn : ComponentBase
{
    /// <summary>In seconds.</summary>
    [Authored]
    public float delayTime = 4f;

    [Authored]
    public string poolName = Constants.BulletPoolName;

    [Authored]
    public bool deparentWhileDespawning;

    private float _elapsed;

    public void DespawnAfterTimeMethod()
    {
        if (Pools.Has(poolName))
            Pools.Despawn(SceneObject, deparentWhileDespawning);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A reused object may still hold a part-run count from its last life, which would cut the
        // new one short.
        _elapsed = 0f;
    }

    protected override void OnFrame()
    {
        _elapsed += Clock.Delta;
        if (_elapsed < delayTime)
            return;
        // Must come before the despawn, so that an OnDisable it causes sees zero and does not
        // despawn again.
        _elapsed = 0f;
        DespawnAfterTimeMethod();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_elapsed > 0f)
            DespawnAfterTimeMethod();
    }
}
