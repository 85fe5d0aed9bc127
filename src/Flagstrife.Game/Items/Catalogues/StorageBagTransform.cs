namespace Flagstrife.Game.Items.Catalogues;

/// <summary>Where a bag sits, relative to its point on the back.</summary>
public readonly record struct StorageBagTransform
{
    public Vector3 localPosition { get; init; }

    /// <summary>Euler degrees.</summary>
    public Vector3 localRotation { get; init; }
    public Vector3 localScale { get; init; }
}
