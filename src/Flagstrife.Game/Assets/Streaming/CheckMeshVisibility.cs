using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Tells dependents when the renderer on its object comes into view and when it leaves.</summary>
public sealed class CheckMeshVisibility : Script
{
    [Authored]
    public MeshVisibilityDependent[] scripts = [];

    protected override void OnBecameVisible() => Tell(true);

    protected override void OnBecameInvisible() => Tell(false);

    private void Tell(bool visible)
    {
        foreach (var script in scripts)
            script.MeshVisible(visible);
    }
}

/// <summary>A script that runs only while a mesh is seen.</summary>
public class MeshVisibilityDependent : ComponentBase
{
    public bool isMeshVisible;

    public virtual void MeshVisible(bool visible) => Enabled = isMeshVisible = visible;
}
