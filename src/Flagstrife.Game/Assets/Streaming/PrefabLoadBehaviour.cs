using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Streams a template, spawned under a parent.</summary>
public sealed class PrefabLoadBehaviour : AssetLoadBehaviour<Template>
{
    [Authored]
    public Transform? parent;

    public SceneObject? CurrentObject { get; private set; }

    public override void Apply()
    {
        CurrentObject = Asset?.Spawn(parent);
        ItemLoadGrid.me?.itemLoaded = true;
    }

    public override void Remove()
    {
        if (CurrentObject.Exists())
        {
            // Destruction waits for the end of the frame, in which the stand-in is already back.
            CurrentObject.SetActive(false);
            CurrentObject.Destroy();
        }
        CurrentObject = null;
    }
}
