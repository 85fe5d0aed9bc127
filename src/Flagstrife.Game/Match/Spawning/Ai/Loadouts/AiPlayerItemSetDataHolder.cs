/*
 * Holds the item sets and answers lookups by id, loading itself on first use. Armament lookups for
 * bots go through a getter that SetGameModeAiItemSetGetter picks for the current mode, and that
 * getter comes back to Find for the raw set. Clothes and air-drop lookups skip the getter, so the
 * mode does not change them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Spawning.Ai.Loadouts;

/// <summary>The loadouts of bots and air-drop crates. Callers read the lists that they get, and leave them unchanged.</summary>
public sealed class AiPlayerItemSetDataHolder : LoadoutCatalogue
{
    private static AiPlayerItemSetDataHolder? _instance;
    private IGameModeAiItemSetGetter? _getter;

    /// <summary>
    /// Falls back to a new catalogue when the asset cannot be loaded.
    /// </summary>
    public static AiPlayerItemSetDataHolder Instance =>
        _instance ??= Resources.Load<AiPlayerItemSetDataHolder>(nameof(AiPlayerItemSetDataHolder)) ?? new();

    /// <summary>
    /// Asks without causing a load, unlike Instance.
    /// </summary>
    public static bool InstanceAvailable => _instance is not null;

    /// <summary>
    /// Battle royale rules apply until a mode has been set.
    /// </summary>
    private IGameModeAiItemSetGetter Getter => _getter ??= new BattleRoyaleModeAiItemSetGetter(this);

    public static void UnloadAsset()
    {
        // The getter belongs to a match's mode, so it is dropped along with the shared instance.
        _instance?._getter = null;
        _instance = null;
    }

    /// <summary>
    /// A mode that is not listed keeps the getter already in use.
    /// </summary>
    public void SetGameModeAiItemSetGetter() =>
        _getter = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleModeAiItemSetGetter(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeAiItemSetGetter(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeAiItemSetGetter(this),
            _ => _getter,
        };

    /// <summary>The place of a random set for a body; 0 when none fits.</summary>
    public int GetRandomAiItemSetIndex(int playerId)
    {
        var fitting = aiPlayerItemSets.FindAll(set =>
            playerId == (set.forMale ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId)
        );
        // Gives a position in the whole list, not in the filtered one and not a set id.
        return fitting.Count > 0 ? aiPlayerItemSets.IndexOf(Chance.Pick(fitting)) : 0;
    }

    /// <summary>
    /// Gives -1 for an unknown id.
    /// </summary>
    public int GetIndexOf(int itemSetId) => aiPlayerItemSets.FindIndex(set => set.aiItemSetId == itemSetId);

    public AiPlayerItemSet GetAiItemSet(int itemSetId) => Getter.GetAiItemSet(itemSetId);

    public AiPlayerItemSet GetAiItemSet(int itemSetId, bool isMale) => Getter.GetAiItemSet(itemSetId, isMale);

    /// <summary>
    /// An unknown id gives an empty list, not null.
    /// </summary>
    public List<int> GetClothsOfSet(int itemSetId) => Find(itemSetId)?.cloths ?? [];

    public int GetAirDropIndexOf(int itemSetId) => airDropItemSets.FindIndex(set => set.aiItemSetId == itemSetId);

    public AiPlayerItemSet GetAirDropItemSet(int itemSetId) =>
        airDropItemSets.Find(set => set.aiItemSetId == itemSetId) ?? new();

    public List<int> GetAirDropItemIdsOfSet(int itemSetId) => GetAirDropItemSet(itemSetId).itemids;

    public List<int> GetAirDropClothsOfSet(int itemSetId) => GetAirDropItemSet(itemSetId).cloths;

    internal AiPlayerItemSet? Find(int itemSetId) => aiPlayerItemSets.Find(set => set.aiItemSetId == itemSetId);
}
