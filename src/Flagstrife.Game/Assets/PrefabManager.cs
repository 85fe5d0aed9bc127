/*
 * Resolves names chosen at run time to asset locations and holds the single instance through which
 * they are asked for. Each lookup picks a catalogue label and passes it with the name to Find,
 * which does the search and the logging, so the lookups differ only in label and log wording.
 * Callers get a location, not a loaded asset, and must be ready for null. The landing particle
 * skips the catalogue and is loaded by path from Resources.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Assets;

/// <summary>
/// The way to whatever is chosen by name at run time, and the source of the player templates. A lookup of an
/// unknown name logs an error and gives null, which loads as nothing.
/// </summary>
public sealed partial class PrefabManager : Script
{
    public const string LandingParticlePath = "Parachute/Clouds";

    /// <summary>
    /// Filled by OnCreate through the ref argument, not by the Instance getter, which only adds the
    /// component. A destroyed instance counts as none, because the getter reads this through
    /// OrNull.
    /// </summary>
    private static PrefabManager? _instance;

    /// <summary>Made on first use, and kept across scenes.</summary>
    public static PrefabManager Instance =>
        _instance.OrNull() ?? new SceneObject(nameof(PrefabManager)).Add<PrefabManager>();

    /// <summary>The clouds that rush past the camera in free fall.</summary>
    public Template? landingParticle => Resources.Load<Template>(LandingParticlePath);

    /// <summary>
    /// The flag picks the label to search and also the owner shown in the log. An unknown male mesh
    /// "Foo" logs "isMale : Foo Mesh Not Available".
    /// </summary>
    public AssetLocation? GetPlayerBodyMeshLocation(string meshName, bool isMale) =>
        Find(isMale ? AssetLabels.MaleBodyMeshes : AssetLabels.FemaleBodyMeshes, meshName, Gender(isMale), "Mesh ");

    public AssetLocation? GetPlayerClothMaterialLocation(string materialName, bool isMale) =>
        Find(
            isMale ? AssetLabels.MaleClothMaterials : AssetLabels.FemaleClothMaterials,
            materialName,
            Gender(isMale),
            "Material "
        );

    public AssetLocation? GetPlayerSeparateClothsLocation(string meshName, bool isMale) =>
        Find(
            isMale ? AssetLabels.MaleSeparateCloths : AssetLabels.FemaleSeparateCloths,
            meshName,
            Gender(isMale),
            "SeparateCloth "
        );

    public AssetLocation? GetPlayerItemMaterialLocation(string materialName) =>
        Find(AssetLabels.PlayerItemMaterials, materialName, "PlayerItems");

    public AssetLocation? GetPlayerCommonItemLocation(string meshName) =>
        Find(AssetLabels.PlayerCommonItems, meshName, "PlayerCommonItem", "Mesh ");

    public AssetLocation? GetDroppedItemLocation(string meshName) =>
        Find(AssetLabels.DroppedItems, meshName, "DroppedItems");

    public AssetLocation? GetDroppedItemMaterialLocation(string materialName) =>
        Find(AssetLabels.DroppedItemMaterials, materialName, "DroppedItemMaterial");

    public AssetLocation? GetDroppedWeaponMeshLocation(string meshName) =>
        Find(AssetLabels.DroppedWeaponMeshes, meshName, "DroppedWeaponMesh", "Mesh ");

    public AssetLocation? GetDroppedWeaponMaterialLocation(string materialName) =>
        Find(AssetLabels.DroppedWeaponMaterials, materialName, "DroppedWeaponMaterial", "Material ");

    /// <summary>
    /// Shares the owner text "Map Grass" with the material lookup below, so only the kind, "Mesh "
    /// or "Material ", tells their log lines apart.
    /// </summary>
    public AssetLocation? GetMapGrassMeshLocation(string grassName) =>
        Find(AssetLabels.MapGrassMeshes, grassName, "Map Grass", "Mesh ");

    public AssetLocation? GetMapGrassMaterialLocation(string materialName) =>
        Find(AssetLabels.MapGrassMaterials, materialName, "Map Grass", "Material ");

    public AssetLocation? GetCarMaterialLocation(string materialName) =>
        Find(AssetLabels.CarMaterials, materialName, "Cars", "Material ");

    public AssetLocation? GetGraffitiMaterialLocation(string materialName) =>
        Find(AssetLabels.GraffitiMaterials, materialName, "Graffiti", "Material ");

    public AssetLocation? GetWeaponMaterialLocation(string materialName) =>
        Find(AssetLabels.WeaponMaterials, materialName, "Weapons", "Material ");

    /// <summary>
    /// Registers this component as the instance; without it each read of Instance would add another
    /// manager.
    /// </summary>
    protected override void OnCreate() => Utility.InitializeSingleton(ref _instance, this, dontDestroyOnLoad: true);

    private static string Gender(bool isMale) => isMale ? "isMale" : "isFemale";

    /// <summary>
    /// The owner and kind serve the log alone and do not affect the search. A kind must end in a
    /// space, since the message puts none before "Not"; the empty default gives, for example, "Cars
    /// : Foo Not Available".
    /// </summary>
    private static AssetLocation? Find(string label, string name, string owner, string kind = "")
    {
        var location = AssetCatalogue.Find(label, name);
        if (location is null)
            Log.Error($"{owner} : {name} {kind}Not Available");
        return location;
    }
}
