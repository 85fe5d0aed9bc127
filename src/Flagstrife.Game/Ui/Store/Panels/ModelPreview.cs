using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// A model of the selected item on a stand in place of the character, as a parachute or a death crate. The turn that
/// the player gave one model carries over to the next.
/// </summary>
public sealed class ModelPreview(Transform stand, string folder, Vector3 openingRotation) : ItemPreview
{
    private SceneObject? _selectedItemObject;
    private Vector3 _lastRotation;

    public SceneObject? Model => _selectedItemObject;

    public override void Open()
    {
        _lastRotation = openingRotation;
        UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(false);
    }

    public override void Show(int itemId, int skinId)
    {
        Close();
        _selectedItemObject = Resources.Load<Template>(folder + itemId)?.Spawn(stand);
        if (_selectedItemObject?.Transform is { } placed)
            (placed.LocalPosition, placed.LocalAngles, placed.LocalScale) = (Vector3.Zero, _lastRotation, Vector3.One);
        StoreHub.Turn(_selectedItemObject?.Transform);
    }

    public override void Close()
    {
        if (_selectedItemObject.OrNull() is { } model)
        {
            _lastRotation = model.Transform.LocalAngles;
            model.Destroy();
        }
        _selectedItemObject = null;
        StoreHub.Turn(null);
    }
}
