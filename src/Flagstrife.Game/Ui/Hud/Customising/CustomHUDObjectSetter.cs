/*
 * Applies the stored record for elementName whenever the element is enabled, and again shortly
 * after the layout editor closes. An element without a record keeps its present placement.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Customising;

/// <summary>Gives an element of the HUD the place, size and opacity that the player saved for it.</summary>
public sealed class CustomHUDObjectSetter : Script
{
    private const float ReloadDelay = 0.1f;

    [Authored]
    public string elementName = "";

    [Authored]
    public CanvasGroup? canvasGroup;

    public void LoadAndAssign()
    {
        if (!DataManager.Instance.Gamedata.customHudObjectsConfiguration.TryGetValue(elementName, out var record))
            return;
        Require<RectTransform>().AnchoredPosition3D = record.anchorPosition;
        Transform.LocalScale = record.localScale;
        canvasGroup?.Alpha = record.alpha;
    }

    protected override void OnEnable() => LoadAndAssign();

    protected override void OnStart() => UiReferences.CustomHudPanel?.disabled += SetMe;

    /// <summary>
    /// Unsubscribes on destruction rather than on disable, so an element that is hidden while the
    /// editor closes is still told to reload.
    /// </summary>
    protected override void OnDestroy() => UiReferences.CustomHudPanel?.disabled -= SetMe;

    private void SetMe() => this.InvokeActionCancelOnDestroy(LoadAndAssign, ReloadDelay);
}
