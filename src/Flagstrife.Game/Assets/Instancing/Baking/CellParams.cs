namespace Flagstrife.Game.Assets.Instancing.Baking;

/// <summary>A baking aid: divides a box into cubes whose side is a share of its largest extent.</summary>
public readonly struct CellParams
{
    private readonly Vector3 _min;

    public CellParams(Vector3 min, Vector3 max, float percentage)
    {
        var extent = max - min;
        (_min, Width) = (min, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) * percentage);
        Counts = Vector3.Max(Vector3.One, Vector3.Round(extent / Width, MidpointRounding.ToPositiveInfinity));
    }

    public float Width { get; }

    /// <summary>Cells along each axis.</summary>
    public Vector3 Counts { get; }

    public float Radius => Width * MathF.Sqrt(2f) / 2f;

    public Vector3 GetCell(Vector3 position) =>
        Vector3.Clamp(
            Vector3.Round((position - _min) / Width, MidpointRounding.ToNegativeInfinity),
            Vector3.Zero,
            Counts - Vector3.One
        );

    /// <summary>The point at fractional indices.</summary>
    public Vector3 GetCenter(Vector3 index) => _min + index * Width;
}
