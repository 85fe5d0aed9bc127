using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>The tutorial player's plate on the score screen: his name and rank, kept over where his character stands.</summary>
public sealed class TutorialPlayerNaPatiya : Script
{
    private const float SettleSeconds = 0.5f;

    /// <summary>The camera that sees the character.</summary>
    [Authored]
    public SceneCamera tutorialCamera;

    [Authored]
    public Text rankText;

    [Authored]
    public Text playerNameText;

    /// <summary>The point in the world that the plate follows.</summary>
    [Authored]
    public Transform playerWorldPosition;

    /// <summary>Added to that point before it is seen.</summary>
    [Authored]
    public Vector3 offSet;

    /// <summary>Ties the plate to the character shown at <paramref name="playerAlignElement"/>, once it has settled.</summary>
    public void SetPlayerPatiyu(Transform playerAlignElement)
    {
        playerAlignElement.SceneObject.SetActive(true);
        this.InvokeActionCancelOnDestroy(() => Settle(playerAlignElement), SettleSeconds);
    }

    private void Settle(Transform playerAlignElement)
    {
        playerWorldPosition.SetParent(null);
        Place();
        playerAlignElement.SceneObject.SetActive(false);
        playerWorldPosition.SetParent(playerAlignElement, keepWorldPose: false);
        (playerWorldPosition.LocalPosition, playerWorldPosition.LocalRotation, playerWorldPosition.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
    }

    /// <summary>The plate stays over its point while it shows, as the screen's size may change.</summary>
    protected override void OnLateFrame() => Place();

    protected override void OnDisable() => SceneObject.SetActive(false);

    private void Place()
    {
        if (!tutorialCamera.Exists() || Transform.Parent is not RectTransform parent)
            return;
        var point = tutorialCamera.WorldToScreenPoint(playerWorldPosition.Position + offSet);
        var placed = new Vector3(parent.ScreenToLocal(new Vector2(point.X, point.Y)), 0f);
        if (Transform.LocalPosition != placed)
            Transform.LocalPosition = placed;
    }
}
