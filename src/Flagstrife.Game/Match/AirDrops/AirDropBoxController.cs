using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>An air drop's crate. It falls when it is switched on; its first child is the canopy.</summary>
public sealed class AirDropBoxController : Script
{
    /// <summary>From the crate's base to its origin, in metres.</summary>
    public const float RestHeight = 1.1f;

    private const float FreeFallSeconds = 3f;
    private const float CanopyDrag = 1f;
    private const float SettleSeconds = 5f;

    [Authored]
    public Rigidbody body;

    [Authored]
    public DroppedItem droppedItem;

    /// <summary>The beam that marks a landed crate.</summary>
    [Authored]
    public SceneObject laserLine;

    private Vector3 _finalBoxPos;
    private Vector3 _finalPosNormal;

    private SceneObject Canopy => Transform.Children[0].SceneObject;

    /// <summary>Says where the crate comes to rest, and fills it.</summary>
    public void SetAirDropItemsBox(string pickupId, Vector3 finalBoxPos, Vector3 finalPosNormal)
    {
        (_finalBoxPos, _finalPosNormal) = (finalBoxPos, finalPosNormal);
        var loadouts = AiPlayerItemSetDataHolder.Instance.airDropItemSets.Count;
        var loadout = GameModeManager.Instance.isOfflineCampaignMode
            ? Chance.Range(0, Math.Max(loadouts, 1))
            : AirDropRules.LoadoutOf(pickupId, loadouts);
        DroppedItemManager
            .Instance.OrNull()
            ?.PlaceDroppingItem(DroppedItemType.AirDrop, droppedItem, $"{loadout}:{pickupId}");
    }

    protected override void OnEnable()
    {
        laserLine.SetActive(false);
        Canopy.SetActive(false);
        body.Frozen = FrozenAxes.PositionX | FrozenAxes.PositionZ;
        CallLater(OpenCanopy, FreeFallSeconds);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (laserLine.ActiveSelf)
            return;
        CancelCall(nameof(OpenCanopy));
        Canopy.SetActive(false);
        laserLine.SetActive(true);
        CallLater(Settle, SettleSeconds);
    }

    private void OpenCanopy()
    {
        Canopy.SetActive(true);
        body.Drag = CanopyDrag;
    }

    /// <summary>Whatever it hit, the crate ends at the same place on every client.</summary>
    private void Settle()
    {
        body.IsKinematic = true;
        Transform.Rotation = Quaternion.FromTo(Vector3.Up, _finalPosNormal);
        Transform.Position = _finalBoxPos + Transform.Up * RestHeight;
        laserLine.Transform.Rotation = Quaternion.Identity;
    }
}
