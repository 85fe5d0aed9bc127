namespace Flagstrife.Content.Kits.Meshes;

/// <summary>A point or a size that can be written as a bare tuple, <c>(0, 1.5, -0.2)</c>, or given as a vector.</summary>
public readonly record struct Xyz(Vector3 Value)
{
    public static implicit operator Xyz((double X, double Y, double Z) p) =>
        new(new Vector3((float)p.X, (float)p.Y, (float)p.Z));

    public static implicit operator Xyz(Vector3 vector) => new(vector);

    /// <summary>The same length along all three axes.</summary>
    public static implicit operator Xyz(double all) => new(new Vector3((float)all));

    public static implicit operator Vector3(Xyz point) => point.Value;
}

/// <summary>A point of an outline that can be written as a bare tuple, <c>(0.3, 1)</c>, or given as a vector.</summary>
public readonly record struct Xy(Vector2 Value)
{
    public static implicit operator Xy((double X, double Y) p) => new(new Vector2((float)p.X, (float)p.Y));

    public static implicit operator Xy(Vector2 vector) => new(vector);

    public static implicit operator Vector2(Xy point) => point.Value;
}
