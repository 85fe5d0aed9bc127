/*
 * Puts NetPlayerInstantiationPrivate into a private room's scene, and into any other online scene
 * NetPlayerInstantiation together with a NetworkView that carries its fixed id. An offline
 * campaign returns first and gets neither, so GameModeManager.Instance must exist before Add runs.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Content.Net;

/// <summary>Gives an online scene the manager that puts the room's players into it.</summary>
public static class OnlineSpawnWiring
{
    public static void Add(MatchParts parts)
    {
        if (GameModeManager.Instance.isOfflineCampaignMode)
            return;
        if (parts.IsPrivateRoom)
            parts.AddManager<NetPlayerInstantiationPrivate>();
        else
            parts
                .AddManager<NetPlayerInstantiation>()
                .SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.NetPlayerInstantiation);
    }
}
