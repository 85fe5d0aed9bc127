using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.SceneTools;

/// <summary>Reports anything that enters its trigger volume.</summary>
public sealed class Checkpoint : Script
{
    public event Action? CheckpointActivated;

    protected override void OnTriggerEnter(Collider other) => CheckpointActivated?.Invoke();
}
