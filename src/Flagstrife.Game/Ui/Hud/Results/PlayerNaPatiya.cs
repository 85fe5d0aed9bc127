using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>"A player's plate": the name and kills, kept at the feet of that player's model.</summary>
public sealed class PlayerNaPatiya : Script
{
    [Authored]
    public Text playerNameText;

    /// <summary>Shows the kills.</summary>
    [Authored]
    public Text rankText;

    private Transform? _anchor;

    public override int Order => CameraBrain.BrainOrder + 1;

    /// <summary>Ties the plate to the spot where its model stands.</summary>
    public void SetPlayerPatiyu(Transform anchor) => _anchor = anchor;

    protected override void OnLateFrame()
    {
        if (
            !_anchor.Exists()
            || CameraBrain.mainCamera is not { } camera
            || Transform.Parent is not RectTransform parent
        )
            return;
        var point = camera.WorldToScreenPoint(_anchor.Position);
        Transform.LocalPosition = new Vector3(parent.ScreenToLocal(new Vector2(point.X, point.Y)), 0f);
    }
}
