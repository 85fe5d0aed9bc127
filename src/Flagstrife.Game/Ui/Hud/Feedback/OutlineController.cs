using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>Switches an outline off whenever its object appears or leaves every view. The material is shared.</summary>
public sealed class OutlineController : Script
{
    public const string WidthName = "_Outline";

    /// <summary>The renderer's own, if none is given.</summary>
    [Authored]
    public Material? outlineMaterial;

    public void SetOutlineWidth(float width) => outlineMaterial?.SetFloat(WidthName, width);

    protected override void OnCreate() => outlineMaterial ??= Get<Renderer>()?.Material;

    protected override void OnEnable() => SetOutlineWidth(0f);

    protected override void OnBecameInvisible() => SetOutlineWidth(0f);
}
