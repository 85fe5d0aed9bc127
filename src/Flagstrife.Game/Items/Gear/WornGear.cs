using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items.Gear;

/// <summary>One slot of gear on an avatar. Of its loaders, one for each id, it shows the worn one, if the clothes allow.</summary>
public abstract class WornGear : Script
{
    protected const int None = -1;

    [Authored]
    public PlayerManager player;

    /// <summary>-1 for none.</summary>
    public int currentSkinId { get; private set; } = None;

    protected int WornId { get; private set; } = None;

    protected bool IsMale => player.playerPrefabId == PlayerManager.MalePrefabId;

    protected abstract List<PlayerItemLoader> Loaders { get; }

    protected PlayerItemLoader? WornLoader => Loaders.ElementAtOrDefault(WornId);

    public int GetCurrentSkinId() => currentSkinId;

    /// <summary>Ids come from other players too: an unknown item is shown as the first, an unknown skin as the plain one.</summary>
    protected static (int Id, int SkinId) Known(SkinnedItem record, int id, int skinId) =>
        !record.HasSkin(0) ? (0, 0) : (id, skinId == None || record.HasSkin(skinId) ? skinId : 0);

    protected void PutOn(int id, int skinId, string material, bool isAllowed)
    {
        (WornId, currentSkinId) = (id, skinId);
        ShowIfAllowed(isAllowed);
        WornLoader?.SetClothMaterialPrefix(material);
        WornLoader?.EnablePlayerItem(true);
    }

    protected void TakeOff()
    {
        WornLoader?.EnablePlayerItem(false);
        WornLoader?.UnloadMaterial();
        WornId = currentSkinId = None;
    }

    protected void ShowIfAllowed(bool isAllowed) => WornLoader?.skinnedMesh.Enabled = isAllowed;
}
