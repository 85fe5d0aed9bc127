/*
 * Puts a weapon's model on the stand: Show removes the previous model, spawns the prefab with a
 * RotationGun, sets its resting pose, shrinks it to the stage and then loads the skin. Close takes
 * away both the model and the loading mark, and may be called with nothing shown.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>
/// A weapon's model on the armory's stand in place of the character, in a skin, as the armory turns it at rest. A skin
/// below 0 is the weapon's standard finish.
/// </summary>
public sealed class WeaponPreview(Transform stand) : ItemPreview
{
    private static readonly Vector3 RestingTurn = new(0f, -90f, 0f);
    private static readonly Vector3 SpinnerOffset = new(0f, 0.05f, 0f);

    private SceneObject? _model;

    public SceneObject? Model => _model;

    public override void Open() => UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(false);

    public override void Show(int itemId, int skinId)
    {
        Close();
        _model = Resources.Load<Template>(Constants.WeaponPrefab + itemId)?.Spawn(stand);
        _model?.Add<RotationGun>();
        // Without a prefab the stand stays empty, as Close has already removed the last model.
        if (_model?.Transform is not { } placed)
            return;
        (placed.LocalPosition, placed.LocalAngles) = (placed.LocalPosition with { X = 0f }, RestingTurn);
        if (_model.Get<WeaponLoader>() is not { meshRenderers.Count: > 0 } loader)
            return;
        // Measured after the resting turn, since the reach across the stage depends on how the
        // weapon lies. A reach of 1.24 gives a scale of 0.62 / 1.24, or half.
        StandFit.Fit(_model, stand, loader.meshRenderers);
        UiReferences.LoaderManager.OrNull()?.LoaderEnableInUi(stand.Position, SpinnerOffset);
        loader.LoadSkin(
            new WeaponInstance(
                itemId,
                skinId < 0 ? WeaponRetailDataHolder.Instance.GetWeaponDefaultSkinId(itemId) : skinId
            )
        );
    }

    public override void Close()
    {
        UiReferences.LoaderManager.OrNull()?.LoaderDisableInUi();
        _model.OrNull()?.Destroy();
        _model = null;
    }
}
