using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Proximity;

/// <summary>A watched object and its position in its owner's list.</summary>
public readonly record struct GridCellItem(int index, SceneObject go)
{
    public bool Equals(GridCellItem other) => index == other.index || ReferenceEquals(go, other.go);

    /// <summary>Either field may make two items equal, so neither can go into the hash. Keep them in lists.</summary>
    public override int GetHashCode() => 0;
}
