using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>Something that cameras draw. Scripts on its object hear when it comes into view and when it leaves.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;

    /// <summary>May be shared with other renderers: change <see cref="OwnMaterial"/> to affect this one alone.</summary>
    [Authored]
    public Material Material { get; set; } = Material.Default;

    [Authored]
    public bool CastShadows { get; set; } = true;

    [Authored]
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>
    /// Never moves, changes or sways while shown, so that a quality that keeps still scenery (see
    /// <see cref="RenderQuality.StillSceneryKeptSeconds"/>) may draw it once and reuse the picture.
    /// </summary>
    [Authored]
    public bool IsStill { get; set; }

    /// <summary>The material, first replaced by a private copy unless it already is one.</summary>
    public Material OwnMaterial => Material == _ownMaterial ? Material : Material = _ownMaterial = Material.Copy();

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any live camera has it in view, walls or not.</summary>
    public bool IsVisible => IsLive && RenderWorld.Current.AnyCameraSees(this);

    /// <summary>
    /// Whether a live camera has it in view, or in its place another level of its detail group that draws with the
    /// same material (a person's middle body), walls or not.
    /// </summary>
    public bool IsVisibleAtAnyLevel => IsVisible || DetailGroup is { } group && group.ShowsInPlaceOf(this);

    internal DetailGroup? DetailGroup { get; set; }

    /// <summary>Its place in the world's list, which makes removal cheap.</summary>
    internal int Slot { get; set; } = -1;

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Remove(this);
}
