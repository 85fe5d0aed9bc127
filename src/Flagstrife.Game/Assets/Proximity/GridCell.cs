namespace Flagstrife.Game.Assets.Proximity;

/// <summary>One cell of a grid over the ground: columns run along x, rows along z.</summary>
public readonly record struct GridCell(int row, int column);
