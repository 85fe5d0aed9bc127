/*
 * Holds one slot's widgets and switches them together. Fill decides whether a weapon is shown and
 * can be pressed, Highlight marks the slot in hand, and Lock blocks presses for a while without
 * forgetting the fill state.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>One weapon slot of the HUD.</summary>
[Authored]
public sealed class UiGunInfo
{
    private const float RestingAlpha = 0.5f;

    [Authored]
    public int index;

    [Authored]
    public Button gunButton;

    /// <summary>Puts the weapon away. It is shown on the slot in hand.</summary>
    [Authored]
    public Button handButton;

    [Authored]
    public Image gunImage,
        gunHighlightImage;

    [Authored]
    public Text gunAmmoText,
        gunAmmoCategoryText;

    public bool IsFilled { get; private set; }

    internal void Fill(bool filled)
    {
        IsFilled = gunButton.Interactable = filled;
        InGamePlayUi.Show(filled, gunAmmoCategoryText.SceneObject, gunAmmoText.SceneObject, gunImage.SceneObject);
    }

    internal void Highlight(bool inHand)
    {
        InGamePlayUi.Show(inHand, gunHighlightImage.SceneObject, handButton.SceneObject);
        // The button is opaque in hand and half transparent at rest; a button without an image is
        // skipped.
        gunButton.Image?.Alpha = inHand ? 1f : RestingAlpha;
    }

    internal void Paint(Color color) => gunImage.Color = gunAmmoText.Color = color;

    internal void Lock(bool locked)
    {
        // IsFilled is checked so that ending a lock does not make an empty slot pressable.
        gunButton.Interactable = IsFilled && !locked;
        handButton.Interactable = !locked;
    }
}
