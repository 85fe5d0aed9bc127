/*
 * Puts an outfit change on the body, both in the cloth simulation's indexes and in the separate
 * parts of mesh-cloth slots. SetAccessories makes the change but loads no bodies, so its callers
 * call LoadAllBodysPrefab once their last change is made.
 */
using Flagstrife.Game.Appearance.Dressing;

namespace Flagstrife.Game.Player.Body.Outfits;

public sealed partial class PlayerConfig
{
    public event Action? clothChanged;

    /// <summary>
    /// Built anew on each read, so it takes the current sex and cloth indexes.
    /// </summary>
    private BodySlots Slots => new(IsMale, clothSimulation?.clothIndexs ?? [], SeparatePart);

    /// <summary>"Take all the clothes off."</summary>
    public void BadhaKapdaUtariLo()
    {
        if (!player.IsAI && !player.isNetworkedAi)
        {
            for (var slot = 0; slot < playerClothParameters.Count; slot++)
                SeparatePart(slot)?.EnableCloth(false);
        }
        clothSimulation?.UnLoadAllBodysPrefab();
    }

    public void SetAccessories(List<int> enableClothIds, List<int> disableClothIds)
    {
        Slots.Change(enableClothIds, disableClothIds);
        foreach (var slot in playerClothParameters)
            slot.playerClothReference?.UnloadMaterial();
        clothChanged?.Invoke();
    }

    private PlayerClothReference? SeparatePart(int slot) =>
        playerClothParameters.ElementAtOrDefault(slot) is { isMeshCloth: true } entry
            ? entry.playerClothReference
            : null;
}
