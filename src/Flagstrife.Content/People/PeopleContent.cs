/*
 * Registers everything needed to show people: clothing tables, body parts, materials, icons,
 * dropped items, gear and the menu characters. Install is the entry point; it registers the shared
 * resources, then each body, then the gear common to both. What it registers are factories, keyed
 * by names that the game code must use in the same form. The factories draw on the shared wardrobe
 * for fabrics and on the outfit and gear builders for meshes.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Content.People.Tailoring;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;

namespace Flagstrife.Content.People;

/// <summary>The two bodies, their clothes and their gear.</summary>
public static class PeopleContent
{
    private const int IconSize = 160;
    private const int ParachuteSkins = 10;

    /// <summary>The fabric of each level in the standard skin. The other skins are the same on every level.</summary>
    private static readonly string[] GearFabrics =
    [
        "GearCanvas",
        "GearOlive",
        "GearCoyote",
        "GearNavy",
        "GearBlack",
        "GearSteel",
        "GearBlack",
    ];
    /// <summary>
    /// Skin 0 is the standard one, so skin 1 is the first entry here. Adding a name also adds a
    /// registered skin, since InstallGear counts this array.
    /// </summary>
    private static readonly string[] GearSkinFabrics = ["Desert", "Arctic", "Tiger"];
    /// <summary>
    /// Indexed directly by helmet level, so there must be at least as many entries as
    /// Gear.HelmetLevels.
    /// </summary>
    private static readonly string[] HelmetFabrics = ["Rider", "GearOlive", "GearCoyote", "GearNavy", "GearBlack"];

    private static Wardrobe Clothes => Wardrobe.Shared;

    public static void Install()
    {
        // Taking a method of Clothes as the factory reads the wardrobe right here, so a broken
        // catalogue fails during Install and not at first use.
        Resources.Register(nameof(ClothsDataHolder), Clothes.ToClothData);
        Resources.Register(nameof(PlayerClothTypeWiseId), Clothes.ToCategories);
        Resources.Register(nameof(PlayerClothTypeIndexMap), Clothes.ToSlots);
        Resources.Register(
            nameof(MaleFemaleItemHolder),
            () => new MaleFemaleItemHolder { maleFemaleToCrates = Clothes.loot }
        );
        Resources.Register(
            nameof(PlayerCombinationsHolder),
            () => new PlayerCombinationsHolder { players = [PlayerManager.MalePrefabId, PlayerManager.FemalePrefabId] }
        );
        Resources.Register(
            LayeredMaterial.TemplateName,
            () => new Material(LayeredMaterial.TemplateName) { Shading = Shading.Layered }
        );
        // In a normal map this colour stands for the direction (0, 0, 1), a surface without bumps.
        Resources.Register(LayeredMaterial.FlatNormalsName, () => Texture.Solid(new Color(0.5f, 0.5f, 1f)));

        InstallBody(isMale: true);
        InstallBody(isMale: false);
        InstallGear();
    }

    public static Material HelmetMaterial(int level, string name = "") =>
        Clothes.fabrics[HelmetFabrics[level]].ToMaterial(name);

    /// <summary>The material of an armour or a bag.</summary>
    public static Material GearMaterial(int level, int skin, string name = "") =>
        Clothes.fabrics[skin == 0 ? GearFabrics[level] : GearSkinFabrics[skin - 1]].ToMaterial(name);

    private static void InstallBody(bool isMale)
    {
        // Both bodies use the same part and material names and are kept apart by these labels
        // alone.
        var (parts, materials, meshes) = isMale
            ? (AssetLabels.MaleSeparateCloths, AssetLabels.MaleClothMaterials, AssetLabels.MaleBodyMeshes)
            : (AssetLabels.FemaleSeparateCloths, AssetLabels.FemaleClothMaterials, AssetLabels.FemaleBodyMeshes);
        // The numeric value of the cut is the key, matching the slot numbers that the wardrobe
        // writes. Each pass of the loop has its own variable, so every factory keeps the right
        // cut.
        foreach (var cut in Enum.GetValues<Cut>())
            AssetCatalogue.Register(parts, $"{(int)cut}", () => Cuts.Part(cut, isMale));
        foreach (var (name, fabric) in Clothes.fabrics)
            AssetCatalogue.Register(materials, name, () => fabric.ToMaterial(name));
        // Garments without cuts, such as a body may be, are left out because Icon needs a first
        // cut to draw.
        foreach (var garment in Clothes.Of(isMale).Where(garment => garment.cuts.Count > 0))
            Resources.Register($"Cloths/{(isMale ? "Male" : "Female")}/{garment.id}", () => Icon(garment, isMale));

        // One crate item stands for a cloth per body, so its id is registered twice, with the
        // prefix M_ or F_ and the matching cloth id.
        foreach (var item in Clothes.loot)
        {
            var (name, clothId) = isMale
                ? ($"M_{item.crateItemId}", item.maleItemId)
                : ($"F_{item.crateItemId}", item.feMaleItemId);
            RegisterMesh(AssetLabels.DroppedItems, name, () => LaidDown(clothId, isMale));
        }

        RegisterMesh(meshes, GearLoaders.ParachuteBagMesh, Gear.ParachuteBag);
        foreach (var level in Enumerable.Range(0, Gear.ArmourLevels))
            RegisterMesh(meshes, GearLoaders.ArmourMesh(level), () => Gear.Armour(level, isMale));
        foreach (var level in Enumerable.Range(0, Gear.HelmetLevels))
        {
            RegisterMesh(meshes, GearLoaders.HelmetMesh(level), () => Gear.Helmet(level, isMale));
            RegisterMaterial(
                $"{Constants.HelmetMaterial}{level}{(isMale ? "M" : "F")}",
                name => HelmetMaterial(level, name)
            );
        }

        // The same string serves as the resource key and as the template's name.
        var podium = Constants.PlayerPrefab + (isMale ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId);
        Resources.Register(
            podium,
            () => new Template(podium, root => MenuCharacters.Build(new HumanRig(root), isMale))
        );
    }

    /// <summary>
    /// Bags are the same for both bodies and are registered once, under the male mesh label.
    /// </summary>
    private static void InstallGear()
    {
        foreach (var level in Enumerable.Range(0, Gear.BagLevels))
            RegisterMesh(AssetLabels.MaleBodyMeshes, GearLoaders.BagMesh(level), () => Gear.Bag(level));
        foreach (var level in Enumerable.Range(0, Gear.ArmourLevels))
        foreach (var skin in Enumerable.Range(0, GearSkinFabrics.Length + 1))
        {
            // The skins run from 0 to 3: the standard one and three from GearSkinFabrics. The
            // level changes the look only for skin 0.
            RegisterMaterial($"{Constants.ArmourMaterial}{level}.{skin}", name => GearMaterial(level, skin, name));
            // Bags share this loop with armour but can have fewer levels, hence the check.
            if (level < Gear.BagLevels)
                RegisterMaterial(
                    $"{Constants.StorageBagMaterial}{level}.{skin}",
                    name => GearMaterial(level, skin, name)
                );
        }
        // Parachute skins reuse the standard fabrics of levels 1 to 4 in turn: skin 0 gives level
        // 1, skin 3 gives level 4, skin 4 starts again at 1 and skin 9 gives 2.
        foreach (var skin in Enumerable.Range(0, ParachuteSkins))
            RegisterMaterial(PlayerParachuteBag.MaterialPrefix + skin, name => GearMaterial(1 + skin % 4, 0, name));
    }

    private static void RegisterMesh(string label, string name, Func<Mesh> model) =>
        AssetCatalogue.Register(label, name, () => new MeshAsset { mesh = model() });

    /// <summary>
    /// The name is both the key and the argument of the factory, so the material carries the name
    /// it is found by.
    /// </summary>
    private static void RegisterMaterial(string name, Func<string, Material> make) =>
        AssetCatalogue.Register(AssetLabels.PlayerItemMaterials, name, () => make(name));

    /// <summary>A cloth as loot, resting on the origin.</summary>
    private static Mesh LaidDown(int clothId, bool isMale)
    {
        // Only the garment's first cut is modelled. An id missing from this body's list, or a
        // garment without cuts, throws when the mesh is made.
        var worn = Cuts.Model(Clothes.Of(isMale).First(garment => garment.id == clothId).cuts.Keys.First(), isMale);
        // Moves the model so that its centre is over the origin in X and Z and its lowest point is
        // at height 0. A shirt worn between 0.98 and 1.5 would then lie between 0 and 0.52.
        var laid = Mesh.Combine(
            [(worn, Matrix4x4.CreateTranslation(-worn.Bounds.Center.WithY(worn.Bounds.Min.Y)))],
            worn.Name
        );
        // Without bone weights the mesh no longer follows a skeleton and can lie in the world as a
        // plain object.
        laid.BoneWeights = [];
        return laid;
    }

    private static Sprite Icon(Wardrobe.Garment garment, bool isMale)
    {
        var (cut, fabric) = garment.cuts.First();
        // Relies on the order of the Cut enum: Boots and all later values are seen from -135
        // degrees, earlier ones from -165. The check for Cap below depends on that order too.
        var style = new IconStyle { ViewAngles = new Vector3(8f, cut >= Cut.Boots ? -135f : -165f, 0f) };
        return new Sprite(
            MeshIcon.Draw(
                () =>
                {
                    var tailor = new Tailor(Figure.Of(isMale));
                    // Cuts from Cap onwards get a bare skull in skin colour beneath them, so that
                    // headwear is not shown floating. It must be added with its own surface choice
                    // before the cut itself.
                    if (cut >= Cut.Cap)
                        tailor.On(tailor.Figure.Skull).Whole(0, Dye.Of(Clothes.SkinOf(isMale)));
                    Cuts.Add(tailor, cut);
                    return tailor.Build(garment.name);
                },
                IconSize,
                IconSize,
                style,
                Clothes.fabrics[fabric].ToMaterial(fabric)
            )
        );
    }
}
