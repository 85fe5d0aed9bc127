using Flagstrife.Content.People.Animation;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Player.Animation.Ik;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Content.People;

/// <summary>The characters of the lobby, the store and the podium. They stand on their origin and face +z.</summary>
public static class MenuCharacters
{
    /// <summary>Makes the lobby's pair and the preview pair, all on the spot of <paramref name="stage"/> and hidden until the saved game has arrived.</summary>
    public static PlayerBodyPartManager AddPairs(SceneObject stage)
    {
        var (male, female) = (Add("Male", true), Add("Female", false));
        var (previewMale, previewFemale) = (Add("PreviewMale", true), Add("PreviewFemale", false));
        return stage.Add<PlayerBodyPartManager>(pairs =>
            (pairs.malePlayer, pairs.femalePlayer, pairs.inventoryMalePlayer, pairs.inventoryFemalePlayer) = (
                male,
                female,
                previewMale,
                previewFemale
            )
        );

        PlayerBodyReference Add(string name, bool isMale)
        {
            var model = stage.AddChild(name);
            model.SetActive(false);
            return Build(new HumanRig(model), isMale);
        }
    }

    /// <summary>Turns a rig, which must be inactive or part of a template, into a character that is not dressed yet.</summary>
    public static PlayerBodyReference Build(HumanRig rig, bool isMale)
    {
        var model = rig.Model;
        var body = model.Add<PlayerBodyReference>();
        body.isMale = isMale;
        body.animator = BodyAnimation.AddToMenuCharacter(rig);
        body.uiPlayerAimIk = model.Require<UiPlayerAimIk>();
        body.characterBuilder = rig.AddBuilder();
        body.uiClothSimulation = model.Add<UiClothSimulation>(slots =>
            (slots.playerBodyReference, slots.isMale) = (body, isMale)
        );
        body.defaultPlayerItemList = Wardrobe.Shared.DefaultsOf(isMale);
        body.playerWorldPosition = model.Transform;
        body.offSet = new Vector3(0f, HumanRig.Height + 0.2f, 0f);
        body.gliderTrailParentTransforms =
        [
            rig[HumanBone.LeftHand],
            rig[HumanBone.RightHand],
            rig[HumanBone.LeftFoot],
            rig[HumanBone.RightFoot],
        ];
        body.uiPlayerWeapon = AddWeapons(rig, body);
        return body;
    }

    private static UiPlayerWeapon AddWeapons(HumanRig rig, PlayerBodyReference body)
    {
        var weapons = rig.Model.Add<UiPlayerWeapon>();
        weapons.animator = body.animator;
        weapons.uiHolsterController = rig[HumanBone.Spine]
            .SceneObject.AddChild("Holsters")
            .Add<UiHolsterController>(holsters => holsters.isMale = body.isMale);
        weapons.uiWeaponCommonPropertieses =
        [
            .. WeaponUpgradeDataHolder.Instance.weaponUpgradeDataList.Select(weapon =>
                rig.RightHolder.SceneObject.AddChild($"{weapon.weaponId}")
                    .Add<UiWeaponCommonProperties>(mount =>
                        (mount.playerBodyReference, mount.weaponId) = (body, weapon.weaponId)
                    )
            ),
        ];
        return weapons;
    }
}
