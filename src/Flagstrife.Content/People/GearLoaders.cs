/*
 * Hangs the helmet, armour and bag renderers on a rig, one inactive object per kind and level,
 * each with a PlayerItemLoader that holds its renderer, mesh name, kind and sex. Construction does
 * all of this: the list initialisers count levels from 0 up to the limits in Gear, so the rig's
 * bones must already exist. Helmets and bags are rigid children of the head and chest bones, while
 * armour is skinned by the rig.
 */
using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Content.People;

/// <summary>The switched-off renderers of everything that a body can carry. A list's index is the item's level.</summary>
public sealed class GearLoaders(HumanRig rig, bool isMale)
{
    public const string ParachuteBagMesh = "ParachuteBag";

    public List<PlayerItemLoader> Helmets { get; } =
    [
        .. Enumerable
            .Range(0, Gear.HelmetLevels)
            .Select(level => AddLoader(AddRigid(rig[HumanBone.Head], HelmetMesh(level)), GiftItems.Helmet, isMale)),
    ];

    public List<PlayerItemLoader> Armours { get; } =
    [
        .. Enumerable
            .Range(0, Gear.ArmourLevels)
            .Select(level => AddLoader(rig.AddSkin(ArmourMesh(level)), GiftItems.Armour, isMale)),
    ];

    public List<PlayerItemLoader> Bags { get; } =
    [
        .. Enumerable
            .Range(0, Gear.BagLevels)
            .Select(level => AddLoader(AddRigid(rig[HumanBone.Chest], BagMesh(level)), GiftItems.StorageBags, isMale)),
    ];

    /// <summary>
    /// The level is appended as a number, so level 2 gives the material constant followed by 2.
    /// Helmets uses the result to name the renderer's object.
    /// </summary>
    public static string HelmetMesh(int level) => Constants.HelmetMaterial + level;

    public static string ArmourMesh(int level) => Constants.ArmourMaterial + level;

    public static string BagMesh(int level) => Constants.StorageBagMaterial + level;

    public static MeshRenderer AddRigid(Transform bone, string name) =>
        bone.SceneObject.AddChild(name).Add<MeshRenderer>();

    private static PlayerItemLoader AddLoader(MeshRenderer renderer, GiftItems kind, bool isMale)
    {
        // Comes before the loader is added, so that the loader joins an object that is already
        // inactive.
        renderer.SceneObject.SetActive(false);
        return renderer.SceneObject.Add<PlayerItemLoader>(loader =>
            (loader.skinnedMesh, loader.meshName, loader.giftItems, loader.isMale) = (
                renderer,
                renderer.Name,
                kind,
                isMale
            )
        );
    }
}
