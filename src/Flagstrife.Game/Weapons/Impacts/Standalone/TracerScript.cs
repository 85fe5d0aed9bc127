using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Impacts.Standalone;

/// <summary>Destroys an unpooled tracer after a time.</summary>
public sealed class TracerScript : Script
{
    /// <summary>Seconds.</summary>
    [Authored]
    public float despawnTime;

    protected override void OnStart() => SceneObject.Destroy(despawnTime);
}
