/*
 * Picks a level of detail from the grid's view and moves to it in two stages: Load starts it, and
 * Replace swaps it in once it is loaded and still wanted. _loading and _applied hold the indexes
 * of those two levels, or None. OnFrame drives the changes, so a Hide during a load only sets a
 * mark, and a later frame finishes the hiding.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>One streamed object. A level of detail stays until the next has loaded, so the object is never blank.</summary>
public sealed class AssetLoadSystem : Script
{
    private const int None = -1;

    /// <summary>Richest first.</summary>
    [Authored]
    public LOAD[] AllLoads = [];

    /// <summary>Active while no level is shown.</summary>
    [Authored]
    public SceneObject? proxyObject;

    /// <summary>Whether the stand-in may cast the shown object's shadow, where the quality asks for coarse shadows.</summary>
    public bool proxyCastsShadow;

    /// <summary>Ignores the zoom.</summary>
    [Authored]
    public bool fixedDistance;

    private int _applied = None;
    private int _loading = None;
    private bool _hideOnLoad;

    public void Show() => (_hideOnLoad, Enabled) = (false, true);

    public void Hide()
    {
        _hideOnLoad = _loading != None;
        if (_hideOnLoad)
            return;
        Restore();
        Enabled = false;
    }

    /// <summary>Lets go of everything and shows the stand-in.</summary>
    public void Restore()
    {
        DropLoad();
        Replace(None);
    }

    protected override void OnFrame()
    {
        // A load in progress is waited for, even if another level would be wanted by now.
        if (ItemLoadGrid.me?.View is not { } view || (_loading != None && !Loader(_loading).IsLoaded))
            return;
        if (_hideOnLoad)
        {
            // DropLoad comes first because it clears _loading; otherwise Hide would only set its
            // mark again.
            DropLoad();
            Hide();
            return;
        }

        var wanted = GetCurrentLOD(view);
        // Clearing _loading here keeps a later DropLoad from unloading the asset that is now
        // shown.
        if (wanted != None && wanted == _loading)
        {
            (Loader(wanted).IsLoading, _loading) = (false, None);
            Replace(wanted);
            return;
        }
        // If level 1 has loaded but 0 is now wanted, 1 is released unseen and 0 starts loading,
        // while the applied level stays on show.
        DropLoad();
        if (wanted == _applied)
            return;
        if (wanted == None)
            Replace(None);
        else
            Loader(_loading = wanted).Load();
    }

    protected override void OnDestroy() => Restore();

    private AssetLoadBehaviour Loader(int index) => AllLoads[index].ConfigureAsset;

    private int GetCurrentLOD(in StreamingView view)
    {
        for (var i = 0; i < AllLoads.Length; i++)
        {
            // Levels are tried in order: if 1 and 2 both pass, 1 is returned.
            if (fixedDistance ? AllLoads[i].IsFixedVisible(view) : AllLoads[i].IsVisible(view, i == _applied))
                return i;
        }
        return None;
    }

    private void DropLoad()
    {
        if (_loading == None)
            return;
        Loader(_loading).IsLoading = false;
        Loader(_loading).Unload();
        _loading = None;
    }

    /// <summary>
    /// The level must have loaded already, since Apply follows at once.
    /// </summary>
    private void Replace(int level)
    {
        if (_applied != None)
        {
            Loader(_applied).Remove();
            Loader(_applied).Unload();
        }
        _applied = level;
        if (level != None)
        {
            Loader(level).Apply();
            if (
                proxyCastsShadow
                && Loader(level) is PrefabLoadBehaviour { CurrentObject: { } shown }
                && shown.Get<MeshRenderer>() is { } renderer
            )
                renderer.ShadowStandIn = proxyObject.OrNull()?.Get<MeshRenderer>();
        }
        proxyObject.OrNull()?.SetActive(level == None);
    }
}
