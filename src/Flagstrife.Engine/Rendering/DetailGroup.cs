using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>One level of a <see cref="DetailGroup"/>.</summary>
[Authored]
public sealed class DetailLevel
{
    /// <summary>The share of the view's height below which the next level takes over.</summary>
    [Authored]
    public float ScreenShare { get; set; }

    [Authored]
    public Renderer[] Renderers { get; set; } = [];

    /// <summary>
    /// A coarser body between the near and the distant one, drawn only where the quality asks for it
    /// (<see cref="RenderQuality.MiddleBodies"/>); elsewhere the level before it reaches down to its share.
    /// </summary>
    [Authored]
    public bool IsMiddleBody { get; set; }
}

/// <summary>Shows one of several sets of renderers by how large the object appears, and none below the last.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>Richest first.</summary>
    [Authored]
    public DetailLevel[] Levels
    {
        get;
        set
        {
            Claim(null);
            field = value;
            if (IsLive)
                Claim(this);
        }
    } = [];

    /// <summary>The object's size in metres.</summary>
    [Authored]
    public float Size { get; set; } = 1f;

    /// <summary>Whether it chooses among a person's bodies, whose distances the quality scales further.</summary>
    [Authored]
    public bool IsBody { get; set; }

    /// <summary>The level to show at any distance, or -1 to choose by size.</summary>
    public int ForcedLevel { get; set; } = -1;

    /// <summary>Appends a cheaper level.</summary>
    public DetailGroup AddLevel(float screenShare, params Renderer[] renderers) =>
        AddLevel(new DetailLevel { ScreenShare = screenShare, Renderers = renderers });

    public DetailGroup AddLevel(DetailLevel level)
    {
        Levels = [.. Levels, level];
        return this;
    }

    internal bool Shows(Renderer renderer, in CameraView view)
    {
        var share = view.ScreenShare(Transform.Position, Size) * (IsBody ? view.BodyDistanceScale : 1f);
        for (var i = 0; i < Levels.Length; i++)
        {
            if (Levels[i].IsMiddleBody && !view.MiddleBodies)
                continue;
            // A level reaches down to the share of the last level after it that is left out.
            var last = i;
            while (last + 1 < Levels.Length && Levels[last + 1].IsMiddleBody && !view.MiddleBodies)
                last++;
            if (ForcedLevel < 0 ? share >= Levels[last].ScreenShare : i == ForcedLevel)
                return Array.IndexOf(Levels[i].Renderers, renderer) >= 0;
        }
        return false;
    }

    /// <summary>Whether a camera sees another of its renderers that draws with the same material as this one.</summary>
    internal bool ShowsInPlaceOf(Renderer renderer)
    {
        foreach (var level in Levels)
        foreach (var other in level.Renderers)
        {
            if (other != renderer && other.Enabled && other.Material == renderer.Material && other.IsVisible)
                return true;
        }
        return false;
    }

    protected override void OnEnable() => Claim(this);

    protected override void OnDisable() => Claim(null);

    private void Claim(DetailGroup? owner)
    {
        foreach (var level in Levels)
        foreach (var renderer in level.Renderers)
            renderer.DetailGroup = owner;
    }
}
