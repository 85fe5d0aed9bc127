/*
 * Accepts requests for the offline player and bot templates with empty bodies, so nothing is
 * loaded and onReady is not called.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class PrefabManager : Script
{
    public static PrefabManager Instance { get; set; }

    public void GetOfflinePlayerPrefab(int bodyId, Action<PlayerManager> onReady) { }

    public void GetOfflineBotPlayerPrefab(int bodyId, Action<PlayerManager> onReady) { }
}
