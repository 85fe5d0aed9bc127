using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Player.Body.Outfits;

public sealed partial class PlayerConfig
{
    public string? lastReceivedItems;

    /// <summary>The next outfit that arrives starts from a bare body.</summary>
    private bool _playerDead;
    private bool _hasReceivedOutfit;

    public void OnPlayerDead() => _playerDead = true;

    /// <summary>Dresses a remote player. An outfit that cannot be read or names an unknown cloth gives the default items.</summary>
    public void ReceiveEquippedItems(string? items)
    {
        // Another client's bot dresses from its set.
        if (player.isNetworkedAi)
        {
            lastReceivedItems = items;
            return;
        }
        player.playerDataPlayerManager.SendPlayerCloths(items ?? "");
        if (string.IsNullOrEmpty(items) || items == lastReceivedItems)
            return;

        var isReadable = OutfitText.TryRead(items, out var worn, out var hidden);
        if (!isReadable)
            Log.Warning($"The outfit of {Name} cannot be read.");
        if (!isReadable || worn.Exists(IsUnknown))
            (worn, hidden) = ([.. defaultPlayerItemList], []);
        else if (hidden.RemoveAll(IsUnknown) > 0)
            worn = [.. defaultPlayerItemList];

        if (!_hasReceivedOutfit)
            enableClothItemIdsForScoreBoard = [.. worn];
        _hasReceivedOutfit = true;

        CheckAllowPlayerItems(worn);
        var leftFullBodyCloth = hidden.Exists(DataManager.Instance.fullBodyClothIds.Contains);
        if (_playerDead || leftFullBodyCloth)
            BadhaKapdaUtariLo();
        _playerDead = false;
        SetAccessories(worn, leftFullBodyCloth ? [] : hidden);
        clothSimulation?.LoadAllBodysPrefab();
        lastReceivedItems = items;
    }

    private static bool IsUnknown(int clothId) => Catalogue.GetIndexOfClothData(clothId) < 0;
}
