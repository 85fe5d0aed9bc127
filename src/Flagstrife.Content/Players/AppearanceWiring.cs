/*
 * Dresses one avatar in a single pass: it fills the outfit's settings, adds the body and its
 * distant version, hands the loaders of helmets, armour and bags to the hub's components, and
 * links both views to the view manager.
 */
using Flagstrife.Content.People;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Appearance.Dressing;

namespace Flagstrife.Content.Players;

/// <summary>Gives an avatar its body, the renderers of its gear, and the references of its two views.</summary>
internal static class AppearanceWiring
{
    public static void Add(PlayerParts parts)
    {
        var (hub, rig, outfit) = (parts.Hub, parts.Rig, parts.Hub.playerConfig);
        outfit.defaultPlayerItemList = Wardrobe.Shared.DefaultsOf(parts.IsMale);
        outfit.clothSimulation = parts.Root.Add<ClothSimulation>(slots =>
            (slots.playerConfig, slots.isMale) = (outfit, parts.IsMale)
        );
        // Has to be set before the next line, which reads the builder back from the outfit.
        outfit.characterBuilder = rig.AddBuilder();
        rig.AddDistantBody(outfit.characterBuilder, parts.IsMale);

        var gear = new GearLoaders(rig, parts.IsMale);
        hub.playerHelmet.helmetItemLoaders = gear.Helmets;
        hub.playerArmour.armourItemLoaders = gear.Armours;
        hub.playerStorageBag.storageBagItemLoaders = gear.Bags;

        var pack = hub.playerParachuteBag;
        (pack.meshName, pack.isMale) = (GearLoaders.ParachuteBagMesh, parts.IsMale);
        pack.skinnedMeshRenderer = GearLoaders.AddRigid(rig[HumanBone.Chest], pack.meshName);
        // The bag starts hidden, so it shows only once something activates its scene object.
        pack.skinnedMeshRenderer.SceneObject.SetActive(false);

        parts.FirstPersonCharacter.GetOrAdd<CharacterReferences>().playerViewManager = hub.playerViewManager;
        // Only the third-person references get the animator as well.
        var body = parts.ThirdPersonCharacter.GetOrAdd<CharacterReferences>();
        (body.playerViewManager, body.playerAnimator) = (hub.playerViewManager, hub.Animation.animator);
    }
}
