/*
 * Runs the layout editor: one element at a time is selected, and the sliders change that element
 * and are then rewritten from its real values. Saving copies all elements into the game data
 * before writing it out. Closing raises the disabled event, on which the live HUD elements reload
 * their stored layout.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Customising;

/// <summary>The editor in which the player moves, scales and fades the HUD's elements.</summary>
public sealed class CustomHUDPanel : Script
{
    [Authored]
    public Slider scaleSlider,
        alphaSlider;

    [Authored]
    public Text scalePercentages,
        alphaPercentages;

    [Authored]
    public Image customHudBg;

    [Authored]
    public List<CustomHUDObjectController> elements = [];

    /// <summary>The editor has closed, and the saved layout may have changed.</summary>
    public event Action? disabled;

    public CustomHUDObjectController? Selected { get; private set; }

    public void EnableInUi() => SceneObject.SetActive(true);

    public void DisableInUi() => SceneObject.SetActive(false);

    public void OnUiItemClicked(CustomHUDObjectController? element)
    {
        // The old selection loses its frame before the new one gains it, so tapping the selected
        // element again leaves its frame on.
        Selected?.ShowSelected(false);
        Selected = element;
        Selected?.ShowSelected(true);
        ShowValues();
    }

    public void OnScaleSliderChanged(float scale)
    {
        Selected?.TryScale(scale);
        // Reads the scale back from the element, so the slider returns to the old value when
        // TryScale refuses the new one.
        ShowValues();
    }

    public void OnAlphaSliderValueChanged(float alpha)
    {
        Selected?.canvasGroup.Alpha = alpha;
        ShowValues();
    }

    public void OnSaveButtonClicked()
    {
        // The elements must write their records first, or the save would store the previous
        // layout.
        elements.ForEach(element => element.SaveData());
        DataManager.Instance.SaveGameData();
        PlayGameServicesManager.Instance?.SynchronizeDataToServer();
    }

    /// <summary>The stored layout stays until the next save.</summary>
    public void OnResetToDefault()
    {
        elements.ForEach(element => element.OnResetToDefault());
        OnUiItemClicked(null);
    }

    public void OnFinishCustumization()
    {
        // Saving precedes closing because closing makes listeners reload from the stored records.
        OnSaveButtonClicked();
        DisableInUi();
    }

    protected override void OnEnable()
    {
        OnUiItemClicked(null);
        UiReferences.LoadSprite(customHudBg, Constants.CustomHudBg);
    }

    protected override void OnDisable()
    {
        OnUiItemClicked(null);
        disabled?.Invoke();
        UiReferences.UnloadResourceImage(customHudBg);
    }

    private static void Show(Slider slider, Text percent, float value, bool isInteractable)
    {
        slider.SetSilently(value);
        slider.Interactable = isInteractable;
        // The cast cuts off the fraction, so 0.755 is shown as 75.
        percent.Value = $"{(int)(value * 100f)}";
    }

    /// <summary>
    /// With nothing selected, both sliders show 1, the texts show 100 and neither slider can be
    /// moved.
    /// </summary>
    private void ShowValues()
    {
        Show(scaleSlider, scalePercentages, Selected?.Transform.LocalScale.X ?? 1f, Selected?.allowScaling ?? false);
        Show(alphaSlider, alphaPercentages, Selected?.canvasGroup.Alpha ?? 1f, Selected?.allowAlphaChange ?? false);
    }
}
