using System.Collections.Concurrent;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>Draws the weapons' pictures from their models.</summary>
internal static class WeaponIcons
{
    private const int MaskWidth = 192;
    private const int MaskHeight = 64;
    private const int SmallWidth = 128;
    private const int SmallHeight = 64;
    private const int LargeWidth = 384;
    private const int LargeHeight = 192;

    /// <summary>Seen from the side, flat things show only an edge.</summary>
    private static readonly IconStyle Front = new() { ViewAngles = new Vector3(10f, -160f, 0f) };

    // Any thread may paint; one that asks for a picture while another paints it waits for that one.
    private static readonly ConcurrentDictionary<int, Lazy<Sprite>> Masks = [];
    private static readonly ConcurrentDictionary<(int Weapon, int Skin, int Width), Lazy<Sprite>> Pictures = [];

    public static void Install()
    {
        Resources.RegisterPrefix(Constants.WeaponIcon, key => Icon(key, LargeWidth, LargeHeight));
        Resources.RegisterPrefix(Constants.WeaponIcon64, key => Icon(key, SmallWidth, SmallHeight));
        Resources.RegisterPrefix(Constants.MaskWeapon, Mask);
    }

    /// <param name="key">The weapon id, a dot and the skin id.</param>
    private static Sprite? Icon(string key, int width, int height)
    {
        if (
            key.Split('.') is not [var weaponText, var skinText]
            || Find(weaponText) is not { } weapon
            || !int.TryParse(skinText, out var skinId)
        )
            return null;
        if (WeaponRetailDataHolder.Instance.GetSkinDataOfWeapon(weapon.weaponId, skinId) is not WeaponFinish finish)
            return null;
        // A weapon whose small picture shows lies nearby, and the bag shows the large one once it is picked up.
        if (width == SmallWidth)
            Task.Run(() => _ = PictureOf(weapon, skinId, finish, LargeWidth, LargeHeight).Texture.Pixels);
        return PictureOf(weapon, skinId, finish, width, height);
    }

    private static Sprite PictureOf(WeaponUpgradeData weapon, int skinId, WeaponFinish finish, int width, int height) =>
        Pictures
            .GetOrAdd(
                (weapon.weaponId, skinId, width),
                _ =>
                    new(() =>
                        Draw(
                            () => MeshOf(weapon, finish.color),
                            width,
                            height,
                            weapon.kind == WeaponKind.MediPack ? Front : IconStyle.Side
                        )
                    )
            )
            .Value;

    /// <summary>
    /// Paints every weapon's mask, for the kill feed and the weapon slots, and its small and large pictures in its first
    /// skin, for the items nearby and the bag, on the pool's threads. Each would otherwise be painted in the frame that
    /// first shows it. Asking again paints only what has been unloaded since, as the icon cache does at a match's end.
    /// </summary>
    public static void PaintAhead()
    {
        var weapons = WeaponModels.Ids.Select(id => Find($"{id}")).OfType<WeaponUpgradeData>().ToList();
        var firstSkins = weapons
            .Select(weapon => (weapon, WeaponRetailDataHolder.Instance.GetSkinDataOfWeapon(weapon.weaponId, 0)))
            .Where(pair => pair.Item2 is WeaponFinish)
            .Select(pair => (Weapon: pair.weapon, Finish: (WeaponFinish)pair.Item2!))
            .ToList();
        Task.Run(() =>
        {
            Parallel.ForEach(weapons, weapon => _ = MaskOf(weapon).Texture.Pixels);
            Parallel.ForEach(
                firstSkins,
                skin => _ = PictureOf(skin.Weapon, 0, skin.Finish, SmallWidth, SmallHeight).Texture.Pixels
            );
            // One at a time: each large picture drawn at once takes samples of its own, some 17 MB.
            foreach (var skin in firstSkins)
                _ = PictureOf(skin.Weapon, 0, skin.Finish, LargeWidth, LargeHeight).Texture.Pixels;
        });
    }

    private static Sprite? Mask(string key)
    {
        if (Find(key) is { } weapon)
            return MaskOf(weapon);
        if (HazardShapes.Of(key) is not { } mesh)
            return null;
        // The head shot's round mark sits in a square beside the weapon, not in a weapon's long box.
        var width = HazardShapes.IsRound(key) ? MaskHeight : MaskWidth;
        return Draw(() => mesh, width, MaskHeight, IconStyle.Silhouette);
    }

    /// <summary>Any thread may ask; one that asks while another paints the same mask waits for that one.</summary>
    private static Sprite MaskOf(WeaponUpgradeData weapon) =>
        Masks
            .GetOrAdd(
                weapon.weaponId,
                _ => new(() => Draw(() => MeshOf(weapon, null), MaskWidth, MaskHeight, IconStyle.Silhouette))
            )
            .Value;

    private static WeaponUpgradeData? Find(string id) =>
        int.TryParse(id, out var weaponId) && WeaponModels.Has(weaponId)
            ? WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId)
            : null;

    private static Mesh MeshOf(WeaponUpgradeData weapon, Color? livery)
    {
        var model = WeaponModels.Of(weapon.weaponId);
        if (model.IsEmpty)
            return MeshBuilder.Make("Fist", ArmMeshes.Fist);

        // Bows are turned to show their limbs.
        var mesh = model.Pictured(livery);
        return weapon.kind switch
        {
            WeaponKind.Bow => Mesh.Combine([(mesh, Matrix4x4.CreateRotationX(-MathF.PI / 2f))]),
            WeaponKind.Crossbow => Mesh.Combine([(mesh, Matrix4x4.CreateRotationZ(-MathF.PI / 6f))]),
            _ => mesh,
        };
    }

    /// <summary>The mesh is made again whenever the picture has to be painted again.</summary>
    private static Sprite Draw(Func<Mesh> mesh, int width, int height, IconStyle style) =>
        new(MeshIcon.Draw(mesh, width, height, style));
}
