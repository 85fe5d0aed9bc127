using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning;

/// <summary>Holds the figures that stand about the waiting area until the jump.</summary>
public sealed class DummyPlayerSpawner : Script
{
    [Authored]
    public List<SceneObject> dummyPlayers = [];

    public void DestroyDummyPlayer()
    {
        foreach (var dummy in dummyPlayers)
            dummy.OrNull()?.DestroyNow();
        dummyPlayers.Clear();
    }
}
