using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;

namespace Flagstrife.Game.Net;

/// <summary>
/// The one rule of playing offline: a networked object keeps no network part. Every mediator applies it when its
/// logic makes it, so an object whose template carries its twin, made by the map or spawned in play, is offline alike.
/// </summary>
public static class OfflineTwins
{
    /// <summary>In a match played offline; outside a match objects are left as they were made.</summary>
    public static bool IsOffline => GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: true };

    /// <summary>Offline, destroys at once the twins and the view on the logic's scene object.</summary>
    public static void Strip(Component logic)
    {
        if (!IsOffline)
            return;
        foreach (var part in logic.SceneObject.Components.ToArray())
            if (part is NetworkScript or NetworkView)
                part.DestroyNow();
    }
}
