using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Keeps one instance of each atlas template, across scenes, for as long as anyone holds it.</summary>
public sealed class AtlasManager : EngineSystem
{
    private const int ExpectedAtlases = 10;

    private readonly Dictionary<string, (Atlas Atlas, int Holds)> _held = new(ExpectedAtlases);

    /// <summary>While true, loaded atlas instances survive scene loads.</summary>
    public bool dontDestroyOnLoad { get; set; } = true;

    public static AtlasManager Instance => Runtime.Get<AtlasManager>();

    /// <summary>Takes a hold. Null when there is no such atlas, or when the held one has been destroyed.</summary>
    public Atlas? LoadAtlasAtPath(string atlasPath)
    {
        if (_held.Remove(atlasPath, out var entry))
        {
            if (!entry.Atlas.Exists())
                return null;
        }
        else if (Instantiate(Resources.Load<Template>(atlasPath)) is { } atlas)
            entry.Atlas = atlas;
        else
            return null;

        _held[atlasPath] = (entry.Atlas, entry.Holds + 1);
        return entry.Atlas;
    }

    /// <summary>
    /// Takes a hold, handing the atlas to the callback: at once when it is held already, or once its template has
    /// loaded. Nothing is handed over for a missing template, a template without an atlas, or a destroyed held atlas.
    /// </summary>
    public void LoadAtlasAtPathAsync(string atlasPath, Action<Atlas> callback)
    {
        if (_held.ContainsKey(atlasPath))
        {
            if (LoadAtlasAtPath(atlasPath) is { } held)
                callback(held);
            return;
        }

        Resources
            .LoadAsync<Template>(atlasPath)
            .Then(template =>
            {
                if (Instantiate(template) is not { } atlas)
                    return;
                // A second request for the same path may have finished first; each keeps its own hold.
                var (held, holds) = _held.GetValueOrDefault(atlasPath);
                if (held.Exists())
                {
                    atlas.SceneObject.Destroy();
                    atlas = held;
                }
                else
                    holds = 0;
                _held[atlasPath] = (atlas, holds + 1);
                callback(atlas);
            });
    }

    private Atlas? Instantiate(Template? template)
    {
        if (template?.Spawn() is not { } instance)
            return null;
        if (instance.Get<Atlas>() is not { } atlas)
        {
            instance.Destroy();
            return null;
        }
        if (dontDestroyOnLoad)
            instance.KeepAcrossScenes();
        return atlas;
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
