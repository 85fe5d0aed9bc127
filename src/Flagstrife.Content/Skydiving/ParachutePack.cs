/*
 * Install files the pack's mesh and material in the asset catalogue, and Add hangs an empty
 * renderer on an avatar's chest bone. The two meet only through MeshName and the male label: Add
 * gives the bag component the name to look up, not the mesh itself. If either changes on one side
 * alone, the lookup no longer matches.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Assets;

namespace Flagstrife.Content.Skydiving;

/// <summary>The pack worn on the back during a jump. Its origin is the chest bone.</summary>
internal static class ParachutePack
{
    private const string MeshName = "ParachuteBag";

    public static void Install()
    {
        AssetCatalogue.Register(
            AssetLabels.MaleBodyMeshes,
            MeshName,
            () => new MeshAsset { mesh = MeshBuilder.Make(MeshName, Model) }
        );
        // Only material 0 is filed. The default material is enough because Model colours the mesh
        // itself.
        AssetCatalogue.Register(
            AssetLabels.PlayerItemMaterials,
            PlayerParachuteBag.MaterialPrefix + 0,
            () => Material.Default
        );
    }

    public static void Add(PlayerParts parts)
    {
        var pack = parts.Rig[HumanBone.Chest].SceneObject.AddChild(MeshName);
        // The pack starts inactive, so adding it to an avatar does not show it.
        pack.SetActive(false);
        var bag = parts.Hub.playerParachuteBag;

        // One pack fits both bodies, and it is filed with the male meshes.
        (bag.skinnedMeshRenderer, bag.meshName, bag.isMale) = (pack.Add<MeshRenderer>(), MeshName, true);
    }

    /// <summary>
    /// Coordinates are relative to the chest bone, and negative z is behind the wearer.
    /// </summary>
    private static void Model(MeshBuilder model)
    {
        model.Color(Palette.Olive).Box((0, -0.02, -0.2), (0.32, 0.46, 0.17), bevel: 0.04);
        model.Color(Palette.Khaki).Box((0, 0.12, -0.215), (0.28, 0.17, 0.17), bevel: 0.03);
        // Mirror repeats the strap at x = -0.09. The red box after it is outside Mirror, so it
        // appears on one side only.
        model.Color(Palette.Polymer).Mirror(() => model.Box((0.09, -0.02, -0.205), (0.035, 0.47, 0.2), bevel: 0.01));
        model.Color(Palette.Red).Box((0.17, -0.18, -0.17), (0.04, 0.07, 0.04), bevel: 0.01);
    }
}
