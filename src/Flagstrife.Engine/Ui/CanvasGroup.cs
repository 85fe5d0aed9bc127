/*
 * Registers with its RectTransform while enabled, where the walk of CanvasSystem finds it and
 * applies its alpha and pointer setting to everything below.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui;

/// <summary>Fades or locks everything below it.</summary>
public sealed class CanvasGroup : UiComponent
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    [Authored]
    public bool Interactable { get; set; } = true;

    [Authored]
    public bool BlocksRaycasts { get; set; } = true;

    protected override void OnEnable() => RectTransform.OwnGroup = this;

    protected override void OnDisable() => RectTransform.OwnGroup = null;
}
