/*
 * Names the catalogue labels as string constants, so code that registers content and code that
 * looks it up share one spelling. Each value comes from nameof, so the label text is exactly the
 * identifier: Players is "Players".
 */
namespace Flagstrife.Game.Assets;

/// <summary>The catalogue labels under which content registers what <see cref="PrefabManager"/> looks up by name.</summary>
public static class AssetLabels
{
    /// <summary>
    /// Renaming a constant also changes its string, so content registered under the old text is no
    /// longer found by the new one. Constants are copied into the assemblies that use them, so
    /// those need rebuilding after a change.
    /// </summary>
    public const string Players = nameof(Players);
    public const string MaleBodyMeshes = nameof(MaleBodyMeshes);
    public const string FemaleBodyMeshes = nameof(FemaleBodyMeshes);
    public const string MaleClothMaterials = nameof(MaleClothMaterials);
    public const string FemaleClothMaterials = nameof(FemaleClothMaterials);
    public const string MaleSeparateCloths = nameof(MaleSeparateCloths);
    public const string FemaleSeparateCloths = nameof(FemaleSeparateCloths);
    public const string PlayerItemMaterials = nameof(PlayerItemMaterials);
    public const string PlayerCommonItems = nameof(PlayerCommonItems);
    public const string DroppedItems = nameof(DroppedItems);
    public const string DroppedItemMaterials = nameof(DroppedItemMaterials);
    public const string DroppedWeaponMeshes = nameof(DroppedWeaponMeshes);
    public const string DroppedWeaponMaterials = nameof(DroppedWeaponMaterials);
    public const string MapGrassMeshes = nameof(MapGrassMeshes);
    public const string MapGrassMaterials = nameof(MapGrassMaterials);
    public const string CarMaterials = nameof(CarMaterials);
    public const string GraffitiMaterials = nameof(GraffitiMaterials);
    public const string WeaponMaterials = nameof(WeaponMaterials);
}
