/*
 * Fits the panel's horizontal anchors to the safe area when created and again at each
 * OnSafeAreaChanged, until it is destroyed.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Ui.Shell.SafeArea;

/// <summary>Keeps a panel clear of the screen's left and right insets.</summary>
public sealed class SafeAreaLandScape : Script
{
    public void RefreshPanel()
    {
        if (Screen.Width < Screen.Height || Transform is not RectTransform panel)
            return;
        var safe = Screen.SafeArea;
        // Anchors are shares of the parent: on a screen 2000 wide with a safe area from 100 to
        // 1900 they are 0.05 and 0.95.
        panel.SetAnchors(new Vector2(safe.X / Screen.Width, 0f), new Vector2((safe.X + safe.Width) / Screen.Width, 1f));
    }

    protected override void OnCreate()
    {
        SafeAreaDetection.OnSafeAreaChanged += RefreshPanel;
        RefreshPanel();
    }

    /// <summary>
    /// The event is static and would otherwise keep calling this panel after its end.
    /// </summary>
    protected override void OnDestroy() => SafeAreaDetection.OnSafeAreaChanged -= RefreshPanel;
}
