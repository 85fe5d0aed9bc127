/*
 * Asks for one template per body at the start, then copies each as it arrives, once for every
 * loadout of that body, with a pause after each copy. GetAiPlayerForItemSet may be called before
 * this is finished: HandOut waits for the wanted entry in aiPlayers and then calls back. The pool
 * owns its bots and destroys them when it goes.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai.Population;

/// <summary>Dresses one inactive network bot for each loadout in the background, for the spawn queue to copy.</summary>
public sealed class AiPlayerPool : Script
{
    private const float RetrySeconds = 1f;

    /// <summary>A device whose lowest quality step is this or more gets more time between copies.</summary>
    private const int SlowDeviceStep = 5;
    private const float CopySeconds = 0.5f,
        SlowCopySeconds = 2f;

    public readonly Dictionary<int, PlayerManager> aiPlayers = [];

    public static AiPlayerPool? Instance { get; private set; }

    /// <summary>Answers once the bot is ready. A loadout that does not exist is replaced by one for the same body.</summary>
    public void GetAiPlayerForItemSet(int playerId, int index, Action<PlayerManager> callback)
    {
        var loadouts = AiPlayerItemSetDataHolder.Instance;
        if (index < 0 || index >= loadouts.aiPlayerItemSets.Count)
            index = loadouts.GetRandomAiItemSetIndex(playerId);
        // Checked after the replacement, which gives 0 even for an empty catalogue; a plain prefab
        // is handed out then, since no pooled bot would ever come.
        if (loadouts.aiPlayerItemSets.Count == 0)
            PrefabManager.Instance.GetOnlineNetworkBotPlayerPrefab(playerId, callback);
        else
            StartRoutine(HandOut(index, callback));
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        foreach (var body in (int[])[PlayerManager.MalePrefabId, PlayerManager.FemalePrefabId])
            PrefabManager.Instance.GetOnlineNetworkBotPlayerPrefab(body, AiPlayerLoaded);
    }

    protected override void OnDestroy()
    {
        Instance = null;
        foreach (var bot in aiPlayers.Values)
            bot.OrNull()?.SceneObject.Destroy();
    }

    private void AiPlayerLoaded(PlayerManager template)
    {
        // The prefab may arrive after the pool has been destroyed.
        if (this.Exists())
            StartRoutine(Fill(template));
    }

    private IEnumerator<Wait> Fill(PlayerManager template)
    {
        var isMale = template.playerPrefabId == PlayerManager.MalePrefabId;
        // Read lazily across the waits, so the list of sets must not change while this runs.
        foreach (var set in AiPlayerItemSetDataHolder.Instance.aiPlayerItemSets.Where(set => set.forMale == isMale))
        {
            // Switched off in the copy callback, as pooled bots only serve as models.
            var bot = template.SceneObject.Copy(null, copy => copy.SetActive(false)).Require<PlayerManager>();
            bot.aiItemSetIndex = set.aiItemSetId;
            bot.playerConfig.PreInitCloths();
            // Stored only once its id and clothes are prepared, because HandOut takes an entry as
            // ready.
            aiPlayers[set.aiItemSetId] = bot;
            // Spreads the cost of copying: 20 loadouts take about 10 seconds, or 40 on a slow
            // device.
            yield return Wait.Seconds(
                DynamicQualitySettings.minQualityStep < SlowDeviceStep ? CopySeconds : SlowCopySeconds
            );
        }
    }

    private IEnumerator<Wait> HandOut(int index, Action<PlayerManager> callback)
    {
        // Looks again each second until the entry appears; one that is already there is answered
        // without this wait.
        while (!aiPlayers.ContainsKey(index))
            yield return Wait.Seconds(RetrySeconds);
        // The entry stays in the pool, so later requests get the same bot.
        callback(aiPlayers[index]);
    }
}
