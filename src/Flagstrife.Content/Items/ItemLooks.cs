using System.Collections.Concurrent;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Consumables;
using Flagstrife.Game.Items.Gear;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Content.Items;

/// <summary>
/// Derives each item's ground model, material and icon from its catalogue row. What is also held or worn lies on the
/// ground as that same model, less the armour's limb plates and the bags' loose straps, which only a body holds in
/// place. Guns and clothes come with their own art.
/// </summary>
internal static class ItemLooks
{
    private const int IconPixels = 128;

    /// <summary>Small things lie on the ground larger than life, to be seen from standing height.</summary>
    private const float SmallScale = 1.5f;
    private const float HandItemScale = 2f;

    /// <summary>This much of a helmet goes into the floor, so that it does not stand on its strap.</summary>
    private const float HelmetStrapShare = 0.25f;

    private static readonly IconStyle FromAbove = new() { ViewAngles = new Vector3(25f, -125f, 0f) };
    private static readonly IconStyle FromBehind = new() { ViewAngles = new Vector3(15f, 28f, 0f) };

    // Any thread may paint one; one that asks for an icon while another paints it waits for that one.
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> SupplyIcons = [];

    /// <summary>The gear's icons built so far, which the HUD enters at each match's start and lets go at its end.</summary>
    private static readonly ConcurrentDictionary<string, Sprite> GearIcons = [];

    public static void Install()
    {
        foreach (
            var item in ItemDataHolder.Instance.itemDataParameters.Where(item =>
                GroundLooks.ModelIdOf(item.itemId) == item.itemId
            )
        )
            Register(item);
        Resources.Register("Cloths/0", () => Icon(() => MeshBuilder.Make("Bundle", SupplyModels.Bundle), FromAbove));
        AssetCatalogue.Register(
            AssetLabels.PlayerCommonItems,
            "EnergyDrink",
            () => new MeshAsset { mesh = WeaponModels.Of(Ids.energyDrinkId).Displayed() }
        );
        AddMaterial(FoodPack.MaterialName, name => new Material(name));
    }

    private static GameCommonData Ids => CommonDataHolder.Instance.gameCommonData;

    private static void Register(ItemDataParameters item)
    {
        var (key, value) = ($"D_{item.itemId}", item.itemData.value);
        switch (item.itemData.giftItems)
        {
            case GiftItems.Grenade:
                AddHandItem(key, Ids.grenadeId);
                break;
            case GiftItems.Flashbomb:
                AddHandItem(key, Ids.flashBombId);
                break;
            case GiftItems.Smokebomb:
                AddHandItem(key, Ids.smokeBombId);
                break;
            case GiftItems.Soundwave:
                AddHandItem(key, Ids.soundWaveId);
                break;
            case GiftItems.EnergyDrink:
                AddHandItem(key, Ids.energyDrinkId);
                break;
            case GiftItems.PainKiller:
                AddHandItem(key, Ids.painKillerId);
                break;
            case GiftItems.Injection:
                AddHandItem(key, Ids.mediPackId, SmallScale);
                break;
            case GiftItems.NonLauncher:
                AddPainted(key, () => WeaponModels.Of(value).OnGround(), scale: 1.2f);
                break;
            case GiftItems.Fuel:
                AddSupply(item, SupplyModels.FuelCan, scale: 1f);
                break;
            case GiftItems.Ammo:
                AddSupply(item, model => AmmoModels.Pack(model, item.itemData.ammoCategory));
                break;
            case GiftItems.Scope6X:
                AddSupply(item, model => SupplyModels.Scope(model, 0.17, Palette.Green));
                break;
            case GiftItems.Scope8X:
                AddSupply(item, model => SupplyModels.Scope(model, 0.22, Palette.Blue));
                break;
            case GiftItems.Scope10X:
                AddSupply(item, model => SupplyModels.Scope(model, 0.28, Palette.Gold));
                break;
            case GiftItems.Armour:
                AddArmour(key, value);
                break;
            case GiftItems.StorageBags:
                AddBag(key, value);
                break;
            case GiftItems.Helmet:
                AddHelmet(key, value, isMale: true);
                AddHelmet(key, value, isMale: false);
                break;
        }
    }

    private static void AddHandItem(string key, int weaponId, float scale = HandItemScale) =>
        AddPainted(key, () => WeaponModels.Of(weaponId).Displayed(), scale);

    private static void AddSupply(ItemDataParameters item, Action<MeshBuilder> model, float scale = SmallScale)
    {
        var key = $"D_{item.itemId}";
        AddPainted(key, () => MeshBuilder.Make(key, model), scale);
        var path = Constants.ItemsIcon + item.itemIconPath;
        var style = item.itemData.giftItems is GiftItems.Ammo or GiftItems.Fuel ? IconStyle.ThreeQuarter : FromAbove;
        var icon = SupplyIcons.GetOrAdd(path, _ => new(() => Icon(() => MeshBuilder.Make(key, model), style)));
        Resources.Register(path, () => icon.Value);
    }

    /// <summary>
    /// Paints the supplies' icons on the pool's threads, which the items nearby would otherwise each paint in the frame
    /// that first shows one, and the gear's icons unloaded at the last match's end. Asking again paints only what has
    /// been unloaded since.
    /// </summary>
    public static void PaintSuppliesAhead() =>
        Task.Run(() =>
        {
            Parallel.ForEach(SupplyIcons.Values, icon => _ = icon.Value.Texture.Pixels);
            // One at a time, beside the map's load: a few a match need painting again.
            foreach (var icon in GearIcons.Values)
                _ = icon.Texture.Pixels;
        });

    private static void AddArmour(string key, int level)
    {
        AddModel(key, () => Gear.Armour(level, isMale: true, worn: false));
        for (var skin = 0; skin < ArmourDataHolder.Instance.GetArmourSkinParameters(level).Count; skin++)
            AddSkin(
                GearMaterials.Armour(level, skin),
                Constants.ArmourUi,
                level,
                skin,
                () => Gear.Armour(level, isMale: true, worn: false),
                IconStyle.ThreeQuarter
            );
    }

    private static void AddBag(string key, int level)
    {
        AddModel(key, () => Gear.Bag(level, worn: false));
        for (var skin = 0; skin < StorageBagDataHolder.Instance.GetStorageBagSkinParameters(level).Count; skin++)
            AddSkin(
                GearMaterials.Bag(level, skin),
                Constants.StorageBagUi,
                level,
                skin,
                () => Gear.Bag(level, worn: false),
                FromBehind
            );
    }

    private static void AddSkin(
        string material,
        string iconFolder,
        int level,
        int skin,
        Func<Mesh> mesh,
        IconStyle style
    )
    {
        AddMaterial(material, name => Hollow(PeopleContent.GearMaterial(level, skin, name)));
        Resources.Register(
            $"{iconFolder}{level}.{skin}",
            () => Remembered($"{iconFolder}{level}.{skin}", Icon(mesh, style, PeopleContent.GearMaterial(level, skin)))
        );
    }

    private static void AddHelmet(string key, int level, bool isMale)
    {
        var body = isMale ? "M" : "F";
        AddModel(key + body, () => Gear.Helmet(level, isMale), scale: 1.25f, sunk: HelmetStrapShare);
        AddMaterial(GearMaterials.Helmet(level, isMale), name => Hollow(PeopleContent.HelmetMaterial(level, name)));
        Resources.Register(
            Constants.HelmetUi + level + body,
            () =>
                Remembered(
                    Constants.HelmetUi + level + body,
                    Icon(() => Gear.Helmet(level, isMale), IconStyle.ThreeQuarter, PeopleContent.HelmetMaterial(level))
                )
        );
    }

    /// <summary>For a mesh that carries its own colours.</summary>
    private static void AddPainted(string key, Func<Mesh> mesh, float scale)
    {
        AddModel(key, mesh, scale);
        AddMaterial(key, name => new Material(name));
    }

    private static void AddModel(string key, Func<Mesh> mesh, float scale = 1f, float sunk = 0f) =>
        AssetCatalogue.Register(
            AssetLabels.DroppedItems,
            key,
            () => new MeshAsset { mesh = Standing(mesh(), scale, sunk) }
        );

    private static void AddMaterial(string name, Func<string, Material> make) =>
        AssetCatalogue.Register(AssetLabels.DroppedItemMaterials, name, () => make(name));

    /// <summary>A rigid copy, centred over the origin with the <paramref name="sunk"/> share of its height below it.</summary>
    private static Mesh Standing(Mesh mesh, float scale, float sunk)
    {
        var foot = mesh.Bounds.Center.WithY(mesh.Bounds.Min.Y + mesh.Bounds.Size.Y * sunk);
        var standing = Mesh.Combine(
            [(mesh, Matrix4x4.CreateTranslation(-foot) * Matrix4x4.CreateScale(scale))],
            mesh.Name
        );
        standing.BoneWeights = [];
        return standing;
    }

    /// <summary>With nobody in it, the inside of worn gear shows.</summary>
    private static Material Hollow(Material material)
    {
        material.DoubleSided = true;
        return material;
    }

    private static Sprite Remembered(string path, Sprite icon) => GearIcons[path] = icon;

    /// <summary>The mesh is made again whenever the icon has to be painted again.</summary>
    private static Sprite Icon(Func<Mesh> mesh, IconStyle style, Material? material = null) =>
        new(MeshIcon.Draw(mesh, IconPixels, IconPixels, style, material));
}
