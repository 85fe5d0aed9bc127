/*
 * Stores the player's camera style and field of view, and passes changes on to a running match.
 * Opening a page goes through EnableSelectedPanel, which either shows the stored field of view or
 * marks the stored style and starts a looping picture preview. A change made here also sets the
 * OwnCamera key, after which UseStandardCamera leaves the settings alone.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Settings;

/// <summary>Two pages: a fixed or a free camera, and the field of view.</summary>
public sealed class CameraSettingPanel : TabbedPanel
{
    private const string OwnCameraKey = "OwnCamera";
    private const int FovTab = 1;
    private const int StandardFov = 1;
    private const float PreviewFrameSeconds = 0.35f;

    [Authored]
    public List<SceneObject> fovHighlightImages = [],
        adventureModeImages = [],
        simpleModeImages = [];

    /// <summary>Fixed, then free.</summary>
    [Authored]
    public List<SceneObject> styleMarks = [];

    /// <summary>
    /// The index last applied since the page was opened, or -1 for none yet.
    /// </summary>
    private int _selectedFov = -1;
    private int _preview;

    /// <summary>Sets a fixed camera with the usual field of view, unless the player has chosen their own.</summary>
    public static void UseStandardCamera()
    {
        if (SettingsStore.GetInt(OwnCameraKey) == 1)
            return;
        Record.gameSettings.fovSetting = StandardFov;
        // Here 0 means fixed and 1 means free. OwnCamera is not set, so these values still count
        // as defaults.
        SettingsStore.SetInt(Constants.FixedCamera, 0);
    }

    public override void EnableSelectedPanel(int tab)
    {
        base.EnableSelectedPanel(tab);
        // Ends the earlier preview first, so that going back to the style page never leaves two
        // loops switching the same pictures.
        Routine.Kill(_preview);
        if (tab == FovTab)
        {
            // Clears the remembered index, or the repeat check in OnFovButtonClicked could return
            // before the highlight is shown.
            _selectedFov = -1;
            OnFovButtonClicked(Record.gameSettings.fovSetting);
            return;
        }
        // A missing key reads as 1, the free camera.
        ShowStyle(SettingsStore.GetInt(Constants.FixedCamera, 1) == 0);
        _preview = Routine.RunWhileActive(SceneObject, Preview());
    }

    public void OnFixedCameraPressed() => SetStyle(isFixed: true);

    public void On360CameraPressed() => SetStyle(isFixed: false);

    public void OnFovButtonClicked(int index)
    {
        if (index == _selectedFov)
            return;
        Record.gameSettings.fovSetting = _selectedFov = index;
        SettingsStore.SetInt(OwnCameraKey, 1);
        fovHighlightImages.ShowOnly(index);
        // Outside a match, or before the player has a third-person camera, the choice is only
        // stored.
        if (GameManager.Instance.OrNull()?.LocalPlayer.OrNull() is not { } player || !player.thirdPersonCamera.Exists())
            return;
        player.weaponManager.ResetWeaponCameraFov();
        player.thirdPersonCamera.SetCameraFov(index);
    }

    protected override void OnEnable() => EnableSelectedPanel(0);

    private void SetStyle(bool isFixed)
    {
        ShowStyle(isFixed);
        SettingsStore.SetInt(OwnCameraKey, 1);
        // Stored before the match is told, so that the new style can already be read from the
        // settings then.
        SettingsStore.SetInt(Constants.FixedCamera, isFixed ? 0 : 1);
        if (GameManager.Instance.OrNull() is { LocalPlayer: not null } match)
            match.FixedCameraSettingsChanged();
    }

    private void ShowStyle(bool isFixed) => styleMarks.ShowOnly(isFixed ? 0 : 1);

    private IEnumerator<Wait> Preview()
    {
        for (var frame = 0; ; frame++)
        {
            // Each list wraps at its own length: with three pictures the frames go 0, 1, 2, 0. Max
            // keeps an empty list from dividing by zero.
            adventureModeImages.ShowOnly(frame % Math.Max(1, adventureModeImages.Count));
            simpleModeImages.ShowOnly(frame % Math.Max(1, simpleModeImages.Count));
            yield return Wait.Seconds(PreviewFrameSeconds);
        }
    }
}
