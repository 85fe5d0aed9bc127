/*
 * Shows the auto-pick limits as tabs of sliders. Opening it selects the first tab and copies each
 * limit from the settings store into its slider; steps and slider moves change only the sliders
 * and their texts; closing writes them back. The dictionaries must therefore hold a slider and a
 * text for every limit before the panel is enabled.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Items.Limits;

/// <summary>The settings page of the auto-pick limits. They are saved when it closes.</summary>
public sealed class PickupLimitPanel : Script
{
    [Authored]
    public List<SceneObject> panelsList = [];

    [Authored]
    public List<Button> panelEnableButtons = [];

    /// <summary>The face of each tab, which only the selected one shows.</summary>
    [Authored]
    public List<Image> buttonImages = [];

    [Authored]
    public List<Text> buttonTexts = [];

    /// <summary>By <see cref="PickupLimit.PanelPosition"/>.</summary>
    public readonly Dictionary<int, Text> pickupTexts = [];

    /// <summary>By <see cref="PickupLimit.PanelPosition"/>. They hold the values being edited.</summary>
    public readonly Dictionary<int, Slider> pickupSliders = [];

    /// <summary>
    /// The four lists run in parallel, so the other three need at least as many entries as
    /// panelsList.
    /// </summary>
    public void EnableSelectedPanel(int index)
    {
        for (var i = 0; i < panelsList.Count; i++)
        {
            var isSelected = i == index;
            panelsList[i].SetActive(isSelected);
            panelEnableButtons[i].Interactable = !isSelected;
            buttonImages[i].Enabled = isSelected;
            buttonTexts[i].Color = isSelected ? Color.Black : Color.White;
        }
    }

    public void StepClicked(PickupLimit limit, int step) => Show(limit, ValueOf(limit) + step);

    public void SliderMoved(PickupLimit limit) => Show(limit, ValueOf(limit));

    protected override void OnEnable()
    {
        EnableSelectedPanel(0);
        foreach (var limit in PickupLimit.All)
            Show(limit, limit.Value);
    }

    protected override void OnDisable()
    {
        // Saves untouched limits too, so a default shown here becomes a stored value.
        foreach (var limit in PickupLimit.All)
            limit.Value = ValueOf(limit);
    }

    /// <summary>
    /// Cuts off any fraction, so a slider at 12.7 counts as 12.
    /// </summary>
    private int ValueOf(PickupLimit limit) => (int)pickupSliders[limit.PanelPosition].Value;

    /// <summary>
    /// Keeps the value from 0 to the slider's maximum: with a maximum of 300, a step from 295 to
    /// 305 shows 300/300.
    /// </summary>
    private void Show(PickupLimit limit, int value)
    {
        var slider = pickupSliders[limit.PanelPosition];
        slider.SetSilently(Math.Clamp(value, 0, (int)slider.MaxValue));
        pickupTexts[limit.PanelPosition].Value = $"{ValueOf(limit)}/{slider.MaxValue}";
    }
}
