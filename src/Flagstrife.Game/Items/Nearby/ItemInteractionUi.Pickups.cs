using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Nearby;

public sealed partial class ItemInteractionUi
{
    private const float BannerSeconds = 0.4f;
    private const float SecondsBetweenWeapons = 0.5f;

    /// <summary>Above the feet, for a player without an aiming camera.</summary>
    private const float EyeHeight = 1.6f;

    /// <summary>Metres from the line of sight within which an item counts as the one looked at.</summary>
    private const float LookedAtWithin = 0.5f;

    /// <summary>How often the pick key's cap moves to the row that it would take now.</summary>
    private const float MarkEverySeconds = 0.1f;

    private readonly List<ItemBoxPrefab> _onShow = [];
    private float _markLeft;

    [Authored]
    public SceneObject pickedItemNameBg;

    [Authored]
    public Text pickedItemName;

    // Granted pickups. Each waits until the hands are free: online it is already gone for everyone else.
    private readonly Queue<DetectedItemData> _grantedItems = [],
        _grantedWeapons = [];

    /// <summary>The keys asked for since the list was last emptied, whose answers are still to come.</summary>
    private readonly HashSet<int> _asked = [];

    private float _bannerLeft,
        _weaponPauseLeft;

    /// <summary>A granted gun found the hands busy when its turn came.</summary>
    private bool _handsWereBusy;

    /// <summary>The player whose pickups are under way.</summary>
    private PlayerManager? _picker;

    /// <summary>Asks for the row with this key. A key that has left the list does nothing.</summary>
    public void Pick(int key)
    {
        if (LocalPlayer is not { } player || RowOf(key)?.detectedItemData is not { } item)
            return;
        if (item.action is null)
        {
            DisableItems(key);
            return;
        }
        if (Overflows(player, item))
        {
            SayBagIsFull();
            return;
        }
        if (AmmoManager.Instance.isSwitchingGun || !player.weaponManager.weaponselector.CanSwitch)
            return;

        PlayGrab();
        GameManager.instance.LocalPlayerItemPickKareChe();
        DisableItems(key);
        if (item.Kind == GiftItems.Weapon)
            NoteWeaponAskedFor(item);
        _asked.Add(key);
        _picker = player;
        var identifier = (item.dataIdentifier ?? "").Split(',');
        if (identifier[0] == DetectedItemData.DropSource)
            DroppedItemManager.Instance.ValidationRequest(ValidatedAction, item, identifier);
        else if (identifier[0] == DetectedItemData.MapItemSource)
            ItemManager.Instance?.ValidationRequest(ValidatedAction, item, identifier);
    }

    /// <summary>Asks for the row that the pick key takes (<see cref="NextPick"/>).</summary>
    public void PickFirst() => NextPick()?.OnItemPick();

    /// <summary>
    /// The row that the pick key takes: the first on show, passing over worse gear, what does not fit and what auto-pick
    /// will take, unless an item lies in the sights, which then goes first. Of several in the sights the nearest to
    /// their line goes first, and rows of one place keep the list's order.
    /// </summary>
    public ItemBoxPrefab? NextPick()
    {
        if (LocalPlayer is not { } player)
            return null;
        var sight = SightOf(player);
        _onShow.Clear();
        itemStoreCanvas.CollectInChildren(_onShow);
        return _onShow.MinBy(row =>
        {
            var off = OffSight(sight, row.detectedItemData.itemPosition);
            return (
                row.redArrow.ActiveSelf,
                Overflows(player, row.detectedItemData),
                !row.itemPickButton.Interactable,
                off > LookedAtWithin,
                off > LookedAtWithin ? 0f : off
            );
        });
    }

    /// <summary>Shows the pick key's cap on the row that it takes, and on no other.</summary>
    private void MarkNextPick()
    {
        _markLeft -= Clock.Delta;
        if (_markLeft > 0f)
            return;
        _markLeft = MarkEverySeconds;
        var next = itemStoreCanvas.SceneObject.ActiveInHierarchy ? NextPick() : null;
        foreach (var row in _rows)
            row.pickKeyMark.SetActive(row == next);
    }

    /// <summary>How far a point lies from the line of sight, in metres; behind the eye, how far from the eye.</summary>
    private static float OffSight((Vector3 Eye, Vector3 Ahead) sight, Vector3? point)
    {
        if (point is not { } where)
            return float.PositiveInfinity;
        var toPoint = where - sight.Eye;
        var along = Vector3.Dot(toPoint, sight.Ahead);
        return along > 0f ? (toPoint - sight.Ahead * along).Length() : toPoint.Length();
    }

    private static (Vector3 Eye, Vector3 Ahead) SightOf(PlayerManager player) =>
        player.weaponManager.laserBeam.RaycastCameraTransform is { } camera
            ? (camera.Position, camera.Forward)
            : (player.Transform.Position + Vector3.Up * EyeHeight, player.Transform.Forward);

    protected override void OnFrame()
    {
        _weaponPauseLeft -= Clock.Delta;
        _bannerLeft -= Clock.Delta;
        pickedItemNameBg.SetActive(_bannerLeft > 0f);
        if (_bannerLeft > 0f)
            pickedItemNameBg.Transform.LocalScale = new Vector3(Ease.OutCubic.Apply(1f - _bannerLeft / BannerSeconds));
        CarryOutPickups();
        MarkNextPick();
    }

    private static bool Overflows(PlayerManager player, DetectedItemData item) =>
        item.Kind != GiftItems.Weapon
        && ItemCatalogue.ItemCanBeStoredInBag(item.itemId)
        && player.bagWeightCapacity < player.StorageBagCurrentWeight() + item.itemWeight;

    private static void SayBagIsFull() => Hud.CenterMsgEnable(Translations.Get("Your storage bag is full"));

    private static bool CanTakeWeapon(PlayerManager player) =>
        !InGamePlayUi.HandsAreBusy
        && player.weaponManager.weaponselector is { CanSwitch: true, isWeaponBeingChanged: false };

    private void ValidatedAction(bool validated, DetectedItemData item)
    {
        // An answer to a request from before the list was emptied ends as the pickups that were waiting then did.
        if (!_asked.Remove(item.itemDisableId))
            return;
        if (!validated)
        {
            NoteWeaponArrived(item.itemDisableId);
            return;
        }
        NoteWeaponGranted(item.itemDisableId);
        (item.Kind == GiftItems.Weapon ? _grantedWeapons : _grantedItems).Enqueue(item);
        CarryOutPickups();
    }

    private void CarryOutPickups()
    {
        if (_grantedItems.Count + _grantedWeapons.Count == 0 || LocalPlayer is not { } player)
            return;
        var isSwitching = AmmoManager.Instance.isSwitchingGun;
        if (!isSwitching && _bannerLeft <= 0f && _grantedItems.TryDequeue(out var item))
            TakeItem(player, item);
        if (_weaponPauseLeft > 0f || !_grantedWeapons.TryPeek(out var weapon))
            return;
        if (isSwitching || !CanTakeWeapon(player))
        {
            _handsWereBusy = true;
            return;
        }
        if (_handsWereBusy)
        {
            // Hands that have just come free take the next gun a moment later, once the last change has settled.
            _handsWereBusy = false;
            _weaponPauseLeft = SecondsBetweenWeapons;
            return;
        }
        _grantedWeapons.Dequeue();
        _weaponPauseLeft = SecondsBetweenWeapons;
        // Before the action, whose refresh of the rows must count the gun once, in hand.
        var setsDown = WouldSwapUnasked(weapon.itemDisableId);
        NoteWeaponArrived(weapon.itemDisableId);
        weapon.action?.Invoke(weapon with { setsDown = setsDown });
    }

    private void TakeItem(PlayerManager player, DetectedItemData item)
    {
        var (overflows, loadBefore) = (Overflows(player, item), player.StorageBagCurrentWeight());
        item.action?.Invoke(item);
        if (!overflows)
        {
            _bannerLeft = BannerSeconds;
            pickedItemName.Value = ItemInformation.GetDetectedItemTitle(item);
            return;
        }

        // The bag has filled since the request. What was granted goes back on the ground as a drop of the player's.
        SayBagIsFull();
        if (player.StorageBagCurrentWeight() <= loadBefore)
            return;
        if (item.Kind == GiftItems.Ammo)
            player.ManuallyDropAmmo(item.itemId, item.itemData.value * item.quantity);
        else
            player.ManuallyDropItem(item.itemId, item.quantity);
        BagScreen.RefillLists();
    }

    /// <summary>The local player lives and has pickups under way, which a new list must not forget.</summary>
    private bool IsPickingForTheLiving =>
        LocalPlayer is { } player
        && player.Exists()
        && player == _picker
        && player.IsAlive()
        && _asked.Count + _grantedItems.Count + _grantedWeapons.Count > 0;

    private void ResetPickups()
    {
        _grantedItems.Clear();
        _grantedWeapons.Clear();
        _asked.Clear();
        _picker = null;
        _weaponPauseLeft = 0f;
        _handsWereBusy = false;
    }

    private void HideBanner()
    {
        _bannerLeft = 0f;
        pickedItemNameBg.SetActive(false);
    }
}
