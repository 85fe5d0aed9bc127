using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning;

/// <summary>A circle in which players are placed.</summary>
public sealed class SpawnPoint : Script
{
    /// <summary>Lies on the rim, so the circle follows when it is scaled.</summary>
    [Authored]
    public Transform radiusMapper;

    public float radius;
    public Vector3 myPosition;

    public void CalculateRadius()
    {
        myPosition = Transform.Position;
        radius = Vector3.Distance(radiusMapper.Position, myPosition);
    }

    protected override void OnCreate() => CalculateRadius();
}
