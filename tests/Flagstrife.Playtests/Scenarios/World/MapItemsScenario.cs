/*
 * Checks on the island that items are picked up without a key, that a first-aid kit is used up by
 * healing, and that a gun beside a landing spot can be taken with E. Each step moves the player or
 * the items and then waits, up to a limit, for the game to respond. The order matters: the first
 * gun picked supplies the item id and position that LandBesideAGun works from. The catalogue and
 * the limits page come last and are only pictured.
 */
using Flagstrife.Content.Items;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>Every kind of item on the ground, auto-pick on the island, a first-aid kit in use, and the limits page.</summary>
public sealed class MapItemsScenario : Scenario
{
    private const int Across = 11;

    private static PlayerManager Player => GameManager.instance.localPlayer;

    /// <summary>
    /// Needs the item manager to exist, so it is read only after the island has loaded.
    /// </summary>
    private static List<ItemInteraction> Items => ItemManager.Instance!.items;

    protected override void Play()
    {
        Step("Wait for the island's items");
        Stage(LongLivedObjects.AddInterface);
        GameModeManager.Instance.isOfflineCampaignMode = true;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        UiReferences.EnableInGameUiObjects(true);
        LoadScene(MapCatalogue.Iceland);
        Until(() => GameManager.localPlayerAvailable && GameManager.canCrateInteract, limit: 25f);

        Step("A gun and its ammunition are picked by themselves");
        // An item's id serves as its index in the list, so id + 1 is the next entry. The pair
        // wanted is a weapon directly followed by ammunition, and the type test comes first, so
        // the neighbour is looked up only for matching guns.
        var gun = Items.First(item =>
            item.itemData is { giftItems: GiftItems.Weapon, value: 69 }
            && Items[item.id + 1].itemData.giftItems == GiftItems.Ammo
        );
        Player.Transform.Position = gun.myPosition + Vector3.Up * 0.1f;
        Until(() => gun.huKhuligayelichu, limit: 8f);
        // The ammunition is never moved, so this passes only if it lies within reach of the spot
        // where the gun was.
        Until(() => AmmoManager.Instance.GetAmmoOfCategory(AmmoCategory.AssaultRifle) > 0, limit: 5f);
        Picture("picked");

        Step("So are gear and a first-aid kit");
        // Items within 3 m of the gun are left out, as the player standing there may already be
        // picking them. The list is fixed before any item is changed or moved.
        var nearby = Items
            .Where(item => item.IsAvailable && Vector3.Distance(item.myPosition, gun.myPosition) > 3f)
            .OrderBy(item => Vector3.Distance(item.myPosition, gun.myPosition))
            .ToList();
        // Zip stops at the shorter list, so just the four nearest items are turned into the wanted
        // ids and put where the player stands.
        foreach (var (item, itemId) in nearby.Zip<ItemInteraction, int>([49, 56, 135, 22]))
        {
            item.Become(itemId);
            item.Transform.Position = Player.Transform.Position;
        }
        Until(
            () => UiReferences.ItemsBagStore is { armourId: 2, storageBagId: 2, helmetId: 2, pickedMedkit: > 0 },
            limit: 8f
        );
        Expect(Player.playerArmour.currentArmourId == 2 && Player.bagWeightCapacity > 13000f);

        Step("Heal");
        // The count is taken before healing, so the check for one kit fewer holds however many
        // were picked up.
        var kits = UiReferences.ItemsBagStore.pickedMedkit;
        Player.playerHealth.SetHealth(30f);
        UiReferences.InGamePlayUi.MedKitButtonClicked();
        Seconds(0.8f);
        Picture("healing");
        Until(() => UiReferences.ItemsBagStore.pickedMedkit == kits - 1, limit: 10f);

        LandBesideAGun(gun);

        Step("The catalogue on the ground");
        Stage(LayOutCatalogue);
        Seconds(0.5f);
        Picture("catalogue");

        Step("The limits page");
        Stage(() =>
            UiKit
                .Canvas("Limits", 700)
                .With(PickupLimitsPage.Build().Set(page => page.SceneObject.SetActive(true)))
                .Mount()
        );
        Picture("limits");
    }

    /// <summary>
    /// The list is emptied a moment after a landing, while a gun that lay beside the landing spot is already in it.
    /// A player whose hands are full, and who stays there, must still be able to take that gun.
    /// </summary>
    private void LandBesideAGun(ItemInteraction first)
    {
        Step("Land beside a gun with both hands full");
        // Two untaken items of other kinds become copies of the first gun at the player's feet, so
        // that auto-pick fills the primary slots. With the slots full, the gun by the landing spot
        // has to be taken by key.
        var spare = Items
            .Where(item => item is { IsAvailable: true, huKhuligayelichu: false })
            .Where(item => item.itemData.giftItems != GiftItems.Weapon)
            .Take(2);
        foreach (var item in spare)
        {
            item.Become(first.itemId);
            item.Transform.Position = Player.Transform.Position;
        }
        Until(() => WeaponSetManager.Instance.PrimaryGuns.Count == WeaponSet.MostPrimaries, limit: 8f);

        // A distance of over 30 m keeps this gun out of reach until the player is moved to it.
        var gun = Items
            .Where(item => !item.huKhuligayelichu && Vector3.Distance(item.myPosition, first.myPosition) > 30f)
            .MinBy(item => Vector3.Distance(item.myPosition, first.myPosition))!;
        gun.Become(first.itemId);
        // The player starts 0.8 m to the side and 1.5 m above the gun, and two frames pass, so the
        // gun can be noticed before the landing begins.
        Player.Transform.Position = gun.myPosition + new Vector3(0.8f, 1.5f, 0f);
        Frames(2);
        Player.parachuteController.StartLandingFromHelicopter(0);
        Until(() => Player.parachuteController.mState == DiverState.Landing, limit: 10f);
        // Had the player drifted off, the gun would rightly be missing from the list, and the
        // checks below would say nothing about the landing.
        var away = Vector3.Distance(Player.Transform.Position, gun.myPosition);
        Expect(away < 2f, $"to land by the gun, not {away:F1} m away");

        // The list is emptied a second after touching the ground.
        Seconds(2f);
        var list = UiReferences.ItemInteractionUi;
        Until(
            () => list.collidedItems.Any(row => row.detectedItemData.itemId == gun.itemId),
            limit: 3f,
            what: "the gun beside the landing spot to be listed"
        );
        Picture("landed-beside-a-gun");
        // E takes what lies nearest the line of sight first, which may be other gear beside the gun.
        for (var press = 0; press < 3 && !gun.huKhuligayelichu; press++)
        {
            Press(Key.E);
            // The pause gives the pick time to finish, so the loop sees its result before pressing
            // again.
            Seconds(1.5f);
        }
        Expect(gun.huKhuligayelichu, "E to take the gun beside the landing spot");
    }

    private static void LayOutCatalogue()
    {
        var camera = new SceneObject("Camera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
        (camera.Clear, camera.BackgroundColor, camera.FieldOfView) = (CameraClear.Color, Palette.Concrete, 30f);
        camera.Transform.Position = new Vector3(3.5f, 5.5f, -6f);
        camera.Transform.LookAt(new Vector3(3.5f, 0f, 1.3f));
        // Keeps the rows whose model is their own, not borrowed from another id, and then one row
        // for each name.
        var shown = ItemDataHolder
            .Instance.itemDataParameters.Where(row => GroundLooks.ModelIdOf(row.itemId) == row.itemId)
            .DistinctBy(row => row.itemName);
        foreach (
            var (index, row) in shown.Where(row => row.itemData.giftItems != GiftItems.Weapon || row.itemId < 5).Index()
        )
        {
            var item = new SceneObject("Item").Add<ItemInteraction>();
            // Fills rows of eleven: index 13 falls in column 2 of row 1, at x = 1.4 and z = 0.95.
            item.Transform.SetPose(
                new Vector3(index % Across * 0.7f, 0f, index / Across * 0.95f),
                Quaternion.Euler(0f, 150f, 0f)
            );
            // Set by hand, since no player walks up to these items.
            item.playerWithinRange = true;
            item.Become(row.itemId);
        }
    }
}
