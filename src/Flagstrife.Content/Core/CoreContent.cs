/*
 * Sets up the shared ground of the game in one call to Install: layers, named pools, debug data,
 * translations and primitive meshes. Translations are read from their files during the call, while
 * debug data and meshes are registered as factories under a resource name.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Logging;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Content.Core;

/// <summary>What every feature stands on: layers, pools and translations.</summary>
public static class CoreContent
{
    /// <summary>
    /// Install defines a pool for each name here, so a pool that code asks for by a new constant
    /// needs its entry too.
    /// </summary>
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
        InstallPrimitives();
    }

    private static void InstallPrimitives()
    {
        // The cylinder's axis runs from half a unit below the origin to half a unit above, so it
        // is one unit tall and centred like the others.
        Register(PrimitiveType.Sphere, mesh => mesh.Sphere(Vector3.Zero, new Vector3(0.5f)));
        Register(PrimitiveType.Cylinder, mesh => mesh.Cylinder(Vector3.Down / 2f, Vector3.Up / 2f, 0.5));
        Register(PrimitiveType.Cube, mesh => mesh.Box(Vector3.Zero, Vector3.One));

        static void Register(PrimitiveType type, Action<MeshBuilder> model) =>
            Resources.Register(Utility.PrimitiveFolder + type, () => MeshBuilder.Make(type.ToString(), model));
    }

    /// <summary>Reads <c>data/text/LANGUAGE/FEATURE.yaml</c>, each a map from term to text.</summary>
    private static void InstallTranslations()
    {
        // The language is the second part of the path: text/en/menu.yaml gives en.
        foreach (var file in Catalogue.Files("text"))
            Translations.Add(language: file.Split('/')[1], Catalogue.Read<Dictionary<string, string>>(file));
    }
}
