using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core;
using Flagstrife.Game.Core.Logging;

namespace Flagstrife.Content.Core;

/// <summary>What every feature stands on: layers, pools and translations.</summary>
public static class CoreContent
{
    private static readonly string[] PoolNames =
    [
        Constants.BulletPoolName,
        Constants.ThrowablePoolName,
        Constants.PlayerDeathParticlePoolName,
        Constants.BulletImpactPoolName,
        Constants.DroppedItemPoolName,
        Constants.ExplosionPoolName,
        Constants.CarExplosionPoolName,
        Constants.GunsPoolName,
        Constants.InGamePoolName,
        Constants.PrivateRoomPoolName,
        Constants.QuickChatPoolName,
        Constants.JoinRoomPoolName,
        Constants.Toucher,
        Constants.AudioSourcePoolName,
    ];

    public static void Install()
    {
        GameLayers.Define();
        foreach (var name in PoolNames)
            Pools.Define(name);
        Resources.Register(DebugHelperData.ResourceName, () => new DebugHelperData());
        InstallTranslations();
    }

    /// <summary>Reads <c>data/text/LANGUAGE/FEATURE.yaml</c>, each a map from term to text.</summary>
    private static void InstallTranslations()
    {
        foreach (var file in Catalogue.Files("text"))
            Translations.Add(language: file.Split('/')[1], Catalogue.Read<Dictionary<string, string>>(file));
    }
}
