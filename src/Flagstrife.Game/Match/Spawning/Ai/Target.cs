using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>A player or bot in the registry of <see cref="ControllerScript"/>.</summary>
public sealed class Target(int identity, int team, Transform transform, TargetScript script)
{
    public readonly int uniqueIdentifier = identity;
    public readonly Transform transform = transform;
    public readonly TargetScript targetScript = script;
    public int teamID = team;

    public bool IsAlive => transform.Exists() && targetScript.playerManager.IsAlive();
}
