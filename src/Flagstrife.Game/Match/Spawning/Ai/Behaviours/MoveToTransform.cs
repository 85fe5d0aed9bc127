using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Keeps to the brain's key point, wherever that moves.</summary>
public sealed class MoveToTransform : CustomAIBehaviour
{
    public override void AICycle()
    {
        if (baseScript.keyTransform.Exists())
            Follow(baseScript.keyTransform.Position);
    }
}
