using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Assets;

// A request names a body (1 male, 2 female) and is answered with the template's hub: at once when the template
// is loaded, and never for another id. Copy the template inside the callback, as a later request may refit it.
public sealed partial class PrefabManager
{
    public const string Male = "Male1";
    public const string MaleBot = "Male1Ai";
    public const string MaleNetworkBot = "Male1NetworkAi";
    public const string Female = "Female2";
    public const string FemaleBot = "Female2Ai";
    public const string FemaleNetworkBot = "Female2NetworkAi";

    private const float UnloadDelay = 2f;

    private readonly Dictionary<string, AssetHandle<Template>> _loads = [];
    private readonly Dictionary<PlayerManager, PlayerFitting> _fittings = [];

    public void GetOfflinePlayerPrefab(int playerId, Action<PlayerManager> onReady) =>
        Request(playerId, Male, Female, PlayerFitting.OfflinePlayer, onReady);

    public void GetOnlinePlayerPrefab(int playerId, Action<PlayerManager> onReady) =>
        Request(playerId, Male, Female, PlayerFitting.OnlinePlayer, onReady);

    public void GetOfflineBotPlayerPrefab(int playerId, Action<PlayerManager> onReady) =>
        Request(playerId, MaleBot, FemaleBot, PlayerFitting.OfflineBot, onReady);

    /// <summary>A bot that this client hosts for the room.</summary>
    public void GetOnlineBotPlayerPrefab(int playerId, Action<PlayerManager> onReady) =>
        Request(playerId, MaleBot, FemaleBot, PlayerFitting.OnlineBot, onReady);

    /// <summary>A bot that another client hosts.</summary>
    public void GetOnlineNetworkBotPlayerPrefab(int playerId, Action<PlayerManager> onReady) =>
        Request(playerId, MaleNetworkBot, FemaleNetworkBot, PlayerFitting.OnlinePlayer, onReady);

    public void CallUnloadAllPlayersPrefabs() => CallLater(UnloadAllPlayerPrefabs, UnloadDelay);

    public void UnloadAllPlayerPrefabs()
    {
        // A load in flight stays: giving it up would leave its spawner waiting for ever.
        foreach (var (key, load) in _loads.Where(entry => entry.Value.IsDone).ToList())
        {
            load.Release();
            _loads.Remove(key);
        }
        _fittings.Clear();
        AssetCatalogue.UnloadUnusedAssets();
        GC.Collect();
    }

    private void Request(
        int playerId,
        string maleKey,
        string femaleKey,
        PlayerFitting fitting,
        Action<PlayerManager> onReady
    )
    {
        if (playerId is not (PlayerManager.MalePrefabId or PlayerManager.FemalePrefabId))
            return;
        var key = playerId == PlayerManager.MalePrefabId ? maleKey : femaleKey;
        if (!_loads.TryGetValue(key, out var load))
            _loads[key] = load = AssetCatalogue.LoadAsync<Template>(key);

        load.Then(template =>
        {
            if (template?.Root.Get<PlayerManager>() is not { } player)
            {
                Log.Error($"The player template {key} could not be loaded");
                return;
            }
            if (_fittings.GetValueOrDefault(player) != fitting)
            {
                fitting.ApplyTo(player);
                _fittings[player] = fitting;
            }
            onReady(player);
        });
    }
}
