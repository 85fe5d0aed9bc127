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
    public DetailGroup AddLevel(float screenShare, params Renderer[] renderers)
    {
        Levels = [.. Levels, new DetailLevel { ScreenShare = screenShare, Renderers = renderers }];
        return this;
    }

    internal bool Shows(Renderer renderer, in CameraView view)
    {
        var share = view.ScreenShare(Transform.Position, Size) * (IsBody ? view.BodyDistanceScale : 1f);
        for (var i = 0; i < Levels.Length; i++)
        {
            if (ForcedLevel < 0 ? share >= Levels[i].ScreenShare : i == ForcedLevel)
                return Array.IndexOf(Levels[i].Renderers, renderer) >= 0;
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
