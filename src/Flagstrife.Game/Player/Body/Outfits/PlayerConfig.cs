using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Player.Body.Outfits;

/// <summary>
/// Decides what a player wears: the default items under the saved clothes, a bot's set, or an outfit that was received.
/// </summary>
public sealed partial class PlayerConfig : Script, IPlayerConfigParticipant
{
    private const int FirstOutfitFrames = 5;

    [Authored]
    public PlayerManager player;

    [Authored]
    public ClothSimulation? clothSimulation;

    [Authored]
    public CharacterBuilder? characterBuilder;

    /// <summary>One entry for each body slot.</summary>
    [Authored]
    public List<PlayerClothParameter> playerClothParameters = [];

    /// <summary>The cloth ids that everyone wears under the rest.</summary>
    [Authored]
    public List<int> defaultPlayerItemList = [];

    /// <summary>The outfit in which the results show this player.</summary>
    public List<int> enableClothItemIdsForScoreBoard = [];
    public readonly List<int> playerEnableClothIds = [];
    public readonly List<int> playerDisableClothIds = [];

    /// <summary>This player's <see cref="OutfitText"/>.</summary>
    public string playerClothDataToSend = "";

    public event Action<bool>? armourAllowedChanged;
    public event Action<bool>? helmetAllowedChanged;
    public event Action<bool>? storageBagAllowedChanged;

    [Authored]
    public bool IsAI { get; set; }

    public PlayerConfigMediator Mediator => field ??= new PlayerConfigMediator(this);

    /// <summary>Whether the clothes let the armour be seen. It protects either way.</summary>
    public bool AllowArmour
    {
        get;
        set
        {
            field = value;
            armourAllowedChanged?.Invoke(value);
        }
    } = true;

    public bool AllowHelmet
    {
        get;
        set
        {
            field = value;
            helmetAllowedChanged?.Invoke(value);
        }
    } = true;

    public bool AllowStoragebag
    {
        get;
        set
        {
            field = value;
            storageBagAllowedChanged?.Invoke(value);
        }
    } = true;

    private bool IsMale => player.playerPrefabId == PlayerManager.MalePrefabId;

    private static ClothsDataHolder Catalogue => ClothsDataHolder.Instance;

    public bool IsLocalPlayer() => Mediator.IsLocalPlayer() && !player.isNetworkedAi;

    /// <summary>Puts on the first outfit. A remote player waits for the one that it is sent.</summary>
    public void Initialize()
    {
        if (IsLocalPlayer())
        {
            AllowArmour = AllowHelmet = AllowStoragebag = true;
            GiveEquippedCloths();
        }
        else if (IsAI)
        {
            PreInitCloths();
            ReEnterClothsItemIdAfterWaitingTime();
        }
    }

    /// <summary>Dresses the local player from the saved game.</summary>
    public void GiveEquippedCloths()
    {
        if (!IsLocalPlayer())
            return;
        StartOutfit(DataManager.Instance.Gamedata.GetEquipedPlayerClothItemsList(IsMale));
        CheckAllowPlayerItems(enableClothItemIdsForScoreBoard);
        foreach (var id in enableClothItemIdsForScoreBoard)
        {
            if (Catalogue.GetClothCategoryOfCloth(id) == ClothCategory.Mask)
                UiReferences.ItemsBagStore.maskId = id;
        }
        ReEnterClothsItemIdAfterWaitingTime();
    }

    /// <summary>Dresses a bot from its set.</summary>
    public void PreInitCloths() =>
        StartOutfit(AiPlayerItemSetDataHolder.Instance.GetClothsOfSet(player.aiItemSetIndex));

    /// <summary>Counts the clothes of the first outfit among the carried items.</summary>
    public void ReEnterClothsItemIdAfterWaitingTime()
    {
        foreach (var id in enableClothItemIdsForScoreBoard)
        {
            if (ItemIdsOf(id) is [var itemId, ..])
                AddOnce(player.pickedItemIds, itemId);
        }
    }

    public void CheckAllowPlayerItems(List<int>? ids)
    {
        if (ids is null)
            return;
        AllowArmour = ids.TrueForAll(Catalogue.CanAllowArmour);
        AllowHelmet = ids.TrueForAll(Catalogue.CanAllowHelmet);
        AllowStoragebag = ids.TrueForAll(Catalogue.CanAllowStorageBag);
    }

    /// <summary>Puts clothes on in order, each hiding what it replaces, and tells the others.</summary>
    public void EnableClothItem(List<int> ids) => PutOn(ids, mayReset: true);

    /// <summary>Starts again from the default items and <paramref name="ids"/>, without a full-body cloth.</summary>
    public void ResetDefaultPlayer(List<int> ids, int compulsaryDisableIds)
    {
        List<int> outfit = [.. defaultPlayerItemList.Union(ids)];
        Undress();
        playerDisableClothIds.Add(compulsaryDisableIds);

        // An outfit that itself holds a full-body cloth would start over for ever.
        if (outfit.Count > 0)
            PutOn(outfit, mayReset: false);
    }

    /// <summary>Takes one cloth off.</summary>
    public void RemoveHeadItem(int clothId)
    {
        Change([], [clothId]);
        Publish();
    }

    public void InitializeAgain()
    {
        if (IsAI || IsLocalPlayer())
            SendEquippedItems(playerClothDataToSend);
    }

    public void SendEquippedItems(string items)
    {
        player.playerDataPlayerManager.SendPlayerCloths(items);
        Mediator.Twin?.SendEquippedItems(items);
    }

    public void SendHelloweenItems(bool enable) => Mediator.Twin?.SendHelloweenItems(enable);

    public void SendPlayerAvatarId(uint avatarId) => Mediator.Twin?.SendPlayerAvatarId(avatarId);

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, StartMethodCoroutine());

    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
    }

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        yield return Wait.Frames(FirstOutfitFrames);
        Initialize();
    }

    private void StartOutfit(IEnumerable<int> clothes)
    {
        Undress();
        enableClothItemIdsForScoreBoard = [.. defaultPlayerItemList, .. clothes];
        if (enableClothItemIdsForScoreBoard.Count > 0)
            EnableClothItem(enableClothItemIdsForScoreBoard);
    }

    private void Undress()
    {
        playerEnableClothIds.Clear();
        playerDisableClothIds.Clear();
        BadhaKapdaUtariLo();
    }

    private void PutOn(List<int> ids, bool mayReset)
    {
        foreach (var id in ids)
        {
            var category = Catalogue.GetClothCategoryOfCloth(id);
            if (
                mayReset
                && category is not (ClothCategory.Body or ClothCategory.FullBodyCloth)
                && WornFullBodyCloth() is { } suit
            )
            {
                ResetDefaultPlayer(ids, suit);
                return;
            }
            Change([id], HiddenBy(id));
        }
        Publish();
    }

    private int? WornFullBodyCloth()
    {
        foreach (var id in DataManager.Instance.fullBodyClothIds)
        {
            if (
                Catalogue.GetIsMaleCloth(id) == IsMale
                && IsCarried(id)
                && Slots.IsFilled(PlayerClothTypeIndexMap.Instance.GetFullBodyIndexOfClothId(id, IsMale))
            )
                return id;
        }
        return null;
    }

    /// <summary>The default, worn and carried clothes that have to make way for one.</summary>
    private List<int> HiddenBy(int id) =>
        [
            .. PlayerClothTypeWiseId
                .Instance.RivalsOf(id, IsMale)
                .Where(other =>
                    defaultPlayerItemList.Contains(other) || playerEnableClothIds.Contains(other) || IsCarried(other)
                ),
        ];

    private void Change(List<int> putOn, List<int> takeOff)
    {
        foreach (var id in putOn)
        {
            AddOnce(playerEnableClothIds, id);
            playerDisableClothIds.Remove(id);
        }
        foreach (var id in takeOff)
        {
            AddOnce(playerDisableClothIds, id);
            playerEnableClothIds.Remove(id);
        }
        SetAccessories(putOn, takeOff);
    }

    private void Publish()
    {
        playerClothDataToSend = OutfitText.Write(playerEnableClothIds, playerDisableClothIds);
        if (SceneObject.ActiveInHierarchy)
            SendEquippedItems(playerClothDataToSend);
        clothSimulation?.LoadAllBodysPrefab();
    }

    private List<int> ItemIdsOf(int clothId) => MaleFemaleItemHolder.Instance.GetItemIdsFromClothId(clothId, IsMale);

    private bool IsCarried(int clothId) => ItemIdsOf(clothId).Exists(player.pickedItemIds.Contains);
}
