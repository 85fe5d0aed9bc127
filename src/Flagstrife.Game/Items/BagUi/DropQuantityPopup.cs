/*
 * Runs the dialog that drops part of a stack. It is opened with a row, the slider picks a number
 * from 1 to that row's quantity, and confirming sends both to BagScreen.Drop. The row is held
 * until the dialog closes, which BagScreen.Select also brings about.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

/// <summary>Asks how many of a stack to drop.</summary>
public sealed class DropQuantityPopup : Component
{
    [Authored]
    public Text quantityRatioText;

    [Authored]
    public Slider quantityRatioSlider;

    private StorageBagItem? _row;

    public void EnableQuantityPopup(StorageBagItem row)
    {
        _row = row;
        var quantity = row.Item.quantity;
        (quantityRatioSlider.MinValue, quantityRatioSlider.MaxValue) = (1f, quantity);
        // Starts at half, rounded down, so 7 starts at 3; a stack of 2 starts at 2 and not at 1.
        quantityRatioSlider.SetSilently(quantity > 2 ? quantity / 2 : quantity);
        OnQuantitySliderValueChanged(quantityRatioSlider.Value);
        SceneObject.SetActive(true);
    }

    public void OnQuantitySliderValueChanged(float value) =>
        quantityRatioText.Value = $"{(int)value}/{quantityRatioSlider.MaxValue}";

    public void OnIncreaseDecreaseClicked(int step) => quantityRatioSlider.Value += step;

    public void OnDropClicked()
    {
        if (_row is not null)
            BagScreen.Drop(_row, (int)quantityRatioSlider.Value);
        OnCancelClicked();
    }

    public void OnCancelClicked()
    {
        _row = null;
        SceneObject.SetActive(false);
    }
}
