using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>
/// Switches an outline off whenever its object appears or leaves every view; whoever wants it shown sets it again.
/// The renderer draws the outline of any material whose width is above 0, so every object with that material has it.
/// </summary>
public sealed class OutlineController : Script
{
    public const string WidthName = MaterialValues.Outline;

    /// <summary>When unset, the renderer's material of the moment: a body that is dressed again gets a new one.</summary>
    [Authored]
    public Material? outlineMaterial;

    /// <summary>Set by contact; nothing reads it.</summary>
    public bool isCollided;

    private Renderer? _renderer;
    private bool _wasSeen;

    public Material? Material => outlineMaterial ?? Renderer?.Material;

    public float Width => Material?.GetFloat(WidthName) ?? 0f;

    /// <summary>Whether a camera sees the object, or its coarser body that shares the material and so the outline.</summary>
    public bool IsSeen => Renderer is { } renderer && renderer.Enabled && renderer.IsVisibleAtAnyLevel;

    private Renderer? Renderer => _renderer ??= Get<Renderer>();

    public void SetOutlineWidth(float width)
    {
        // The default material is every plain model's: an outline there would ring the whole world.
        if (Material is { } material && material != Material.Default)
            material.SetFloat(WidthName, width);
    }

    public void SetOutlineColor(Color color)
    {
        if (Material is { } material && material != Material.Default)
            material.SetColor(MaterialValues.OutlineColor, color);
    }

    public void OnCameraModeChanged() { }

    protected override void OnStart() => GameManager.cameraModeChanged += OnCameraModeChanged;

    protected override void OnEnable()
    {
        isCollided = false;
        SetOutlineWidth(0f);
    }

    /// <summary>Noticed by looking each frame: a visibility listener on a body kept the whole match in memory.</summary>
    protected override void OnLateFrame()
    {
        var isSeen = IsSeen;
        if (_wasSeen && !isSeen)
            SetOutlineWidth(0f);
        _wasSeen = isSeen;
    }

    protected override void OnDestroy() => GameManager.cameraModeChanged -= OnCameraModeChanged;
}
