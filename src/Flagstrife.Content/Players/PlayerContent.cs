/*
 * Registers a male and a female template for each kind of player under the Players label, with
 * PlayerTemplates doing the building.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Assets;

namespace Flagstrife.Content.Players;

/// <summary>Registers the six player templates.</summary>
public static class PlayerContent
{
    public static void Install()
    {
        Register(PrefabManager.Male, PrefabManager.Female, PlayerKind.Human);
        Register(PrefabManager.MaleBot, PrefabManager.FemaleBot, PlayerKind.Bot);
        Register(PrefabManager.MaleNetworkBot, PrefabManager.FemaleNetworkBot, PlayerKind.NetworkBot);
    }

    /// <summary>
    /// Creation sits inside the lambdas, so registering builds no avatar; kind is captured and the
    /// two keys differ only in body.
    /// </summary>
    private static void Register(string maleKey, string femaleKey, PlayerKind kind)
    {
        AssetCatalogue.Register(AssetLabels.Players, maleKey, () => PlayerTemplates.Create(kind, isMale: true));
        AssetCatalogue.Register(AssetLabels.Players, femaleKey, () => PlayerTemplates.Create(kind, isMale: false));
    }
}
