using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Keeps one instance of each atlas template, across scenes, for as long as anyone holds it.</summary>
public sealed class AtlasManager : EngineSystem
{
    private readonly Dictionary<string, (Atlas Atlas, int Holds)> _held = [];

    public static AtlasManager Instance => Runtime.Get<AtlasManager>();

    /// <summary>Takes a hold. Null when there is no such atlas, or when the held one has been destroyed.</summary>
    public Atlas? LoadAtlasAtPath(string atlasPath)
    {
        if (_held.Remove(atlasPath, out var entry))
        {
            if (!entry.Atlas.Exists())
                return null;
        }
        else if (Resources.Load<Template>(atlasPath) is { } template)
        {
            entry.Atlas = template.Spawn().Require<Atlas>();
            entry.Atlas.SceneObject.KeepAcrossScenes();
        }
        else
            return null;

        _held[atlasPath] = (entry.Atlas, entry.Holds + 1);
        return entry.Atlas;
    }

    /// <summary>The callback runs only when there is an atlas to hand over.</summary>
    public void LoadAtlasAtPathAsync(string atlasPath, Action<Atlas> callback)
    {
        if (_held.ContainsKey(atlasPath))
            HandOver();
        else
            Resources.LoadAsync<Template>(atlasPath).Then(_ => HandOver());

        void HandOver()
        {
            if (LoadAtlasAtPath(atlasPath) is { } atlas)
                callback(atlas);
        }
    }

    public Atlas? GetAtlasRefernce(string atlasPath) => _held.GetValueOrDefault(atlasPath).Atlas.OrNull();

    /// <summary>Drops one hold.</summary>
    public void RemoveAtlas(string atlasPath)
    {
        if (!_held.Remove(atlasPath, out var entry) || !entry.Atlas.Exists())
            return;
        if (entry.Holds > 1)
            _held[atlasPath] = (entry.Atlas, entry.Holds - 1);
        else
            entry.Atlas.DestroyAtlas();
    }
}
