/*
 * Shows the food being consumed by loading its mesh and material onto a renderer under the held
 * model's anchor. SetReferences and OnEnable both call PlaceFood, which does nothing until the
 * references exist and nothing is placed, so the two may come in either order. OnDisable releases
 * the look, and the next enabling picks the food afresh.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items.Consumables;

/// <summary>A drink or pills in hand. The thing itself is loaded onto the held model's anchor for each use.</summary>
public sealed class FoodPack : HeldConsumable
{
    /// <summary>The anchor's position among the model's parts. Its first child has the renderer.</summary>
    public const int AnchorPart = 1;
    public const string MaterialName = "D_59";

    private Transform? _foodParent;
    private MeshRenderer? _foodRenderer;
    /// <summary>
    /// Also serves as the placed flag: while it is not null, PlaceFood returns at once.
    /// </summary>
    private StreamedLook? _placedFood;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        // The old look must go before the fields move to the new model, or PlaceFood would take
        // the food as already placed.
        RemoveFood();
        _foodParent = parts.ElementAtOrDefault(AnchorPart)?.Transform;
        _foodRenderer = _foodParent?.Children.FirstOrDefault()?.Get<MeshRenderer>();
        PlaceFood();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlaceFood();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveFood();
    }

    private void PlaceFood()
    {
        if (_placedFood is not null || !_foodParent.Exists() || _foodRenderer is not { } food)
            return;
        var tuning = CommonDataHolder.Instance.gameCommonData;
        // The consumed food's level is the index into the list for the current view, so both lists
        // need an entry for each level in use.
        var place = (IsFirstPerson ? tuning.fpsFoodGamePlayLocationDatas : tuning.tpsFoodGamePlayLocationDatas)[
            PlayerManager.foodLevelConsuming
        ];
        (_foodParent.LocalPosition, _foodParent.LocalAngles, _foodParent.LocalScale) = (
            place.position,
            place.rotation,
            place.scale
        );
        // The anchor and its renderer are separate objects, so both get the layer.
        if (IsFirstPerson)
            _foodParent.SceneObject.Layer = food.SceneObject.Layer = GameLayers.Trigger;

        var assets = PrefabManager.Instance;
        _placedFood = new StreamedLook(food);
        _placedFood.LoadMesh(assets.GetPlayerCommonItemLocation(place.meshName));
        _placedFood.LoadMaterial(
            MaterialName,
            () => assets.GetDroppedItemMaterialLocation(MaterialName),
            () => food.SceneObject.SetActive(true)
        );
    }

    private void RemoveFood()
    {
        // Without its mesh the renderer shows nothing.
        _placedFood?.Release();
        _placedFood = null;
    }
}
