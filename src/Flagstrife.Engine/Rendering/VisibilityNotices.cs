/*
 * Tests watched renderers against the cameras' views and tells the scripts on their objects only
 * when the answer changes. Consider queues a renderer; Send then moves those with a listening
 * script into the watch list, rebuilds the views from its cameras, and compares each renderer's
 * visibility with that stored by the previous call. Being in one view is enough to count as
 * visible.
 */
using System.Runtime.InteropServices;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>Tells scripts when a renderer on their object enters or leaves every camera's view.</summary>
internal sealed class VisibilityNotices
{
    private readonly List<Renderer> _newcomers = [];
    private readonly List<(Renderer Renderer, bool Visible)> _watched = [];
    private readonly List<CameraView> _views = [];

    /// <summary>Listeners are looked for at the end of the frame, when the object has all its scripts.</summary>
    public void Consider(Renderer renderer) => _newcomers.Add(renderer);

    public void Send(ReadOnlySpan<SceneCamera> cameras)
    {
        // A renderer without a listening script by now is dropped until it is passed to Consider
        // again.
        foreach (var renderer in _newcomers)
        {
            // Starting as unseen makes the first sighting a change, while one that starts out of
            // view causes no notice.
            if (HasListener(renderer) && !IsWatched(renderer))
                _watched.Add((renderer, false));
        }
        _newcomers.Clear();
        if (_watched.Count == 0)
            return;

        _views.Clear();
        foreach (var camera in cameras)
            _views.Add(new CameraView(camera));

        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            var (renderer, wasVisible) = _watched[i];
            // A renderer no longer live counts as unseen: if it was visible and still exists, its
            // scripts hear false once as it leaves the list.
            var visible = renderer.IsLive && InView(renderer);
            if (renderer.IsLive)
                _watched[i] = (renderer, visible);
            else
                _watched.RemoveAt(i);
            if (visible != wasVisible && renderer.Exists())
                Tell(renderer.SceneObject, visible);
        }
    }

    private bool IsWatched(Renderer renderer)
    {
        foreach (var entry in _watched)
        {
            if (entry.Renderer == renderer)
                return true;
        }
        return false;
    }

    private bool InView(Renderer renderer)
    {
        foreach (ref readonly var view in CollectionsMarshal.AsSpan(_views))
        {
            if (view.Sees(renderer))
                return true;
        }
        return false;
    }

    private static bool HasListener(Renderer renderer)
    {
        var components = renderer.SceneObject.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is Script { HearsVisibility: true })
                return true;
        }
        return false;
    }

    private static void Tell(SceneObject target, bool visible)
    {
        for (var i = 0; i < target.Components.Length; i++)
            (target.Components[i] as Script)?.NoticeVisibility(visible);
    }
}
