using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Ui.Hud.Indicators;

/// <summary>Keeps the indicators of all registered elements over their objects, or at the screen's edge.</summary>
public sealed class HUDNavigationSystem : Script
{
    /// <summary>The share of the screen's half size at which indicators are held, clear of the HUD's panels.</summary>
    private static readonly Vector2 Reach = new(0.9f, 0.72f);

    [Authored]
    public HUDNavigationCanvas canvas;

    /// <summary>Distances are measured from it, or from the camera without it.</summary>
    public Transform? PlayerController;

    private readonly List<HUDNavigationElement> _elements = [];

    public static HUDNavigationSystem? Instance { get; private set; }

    /// <summary>After the cameras have moved.</summary>
    public override int Order => 10000;

    private static SceneCamera? View =>
        (GameManager.inAirPlane ? GameManager.instance.helicopterCamera.OrNull()?.GetInChildren<SceneCamera>() : null)
        ?? SceneCamera.Main;

    public void EnableSystem(bool enable) => canvas.indicatorPanel.SceneObject.SetActive(enable);

    public void ReInitializeElements() => _elements.ForEach(element => element.CreateIndicator());

    internal void Add(HUDNavigationElement element) => _elements.Add(element);

    internal void Remove(HUDNavigationElement element) => _elements.Remove(element);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnLateFrame()
    {
        if (!canvas.IsLive || View is not { } camera)
            return;
        canvas.ShowHeading(camera.Transform.Angles.Y);
        var origin = (PlayerController.OrNull() ?? camera.Transform).Position;
        foreach (var element in _elements)
        {
            if (element.Indicator is not { } indicator)
                continue;
            indicator.SceneObject.SetActive(indicator.HasContent);
            if (indicator.HasContent)
                Place(element, indicator, camera, origin);
        }
    }

    private void Place(HUDNavigationElement element, HNSIndicatorPrefab indicator, SceneCamera camera, Vector3 origin)
    {
        var point = element.Transform.Position + element.indicatorOffset;
        var seen = camera.Transform.InverseTransformDirection(point - camera.Transform.Position);
        var fromCentre = new Vector2(seen.X, seen.Y) / camera.HalfSizeAt(MathF.Max(MathF.Abs(seen.Z), 0.01f));
        if (seen.Z <= 0f)
            fromCentre.Y = -1f;
        var overshoot = MathF.Max(MathF.Abs(fromCentre.X) / Reach.X, MathF.Abs(fromCentre.Y) / Reach.Y);
        var place = fromCentre / MathF.Max(overshoot, 1f) * canvas.indicatorPanel.Size / 2f;
        indicator.Place(
            place,
            overshoot <= 1f,
            Vector3.Distance(origin, element.Transform.Position),
            !element.ignoreIndicatorFading
        );
    }
}
