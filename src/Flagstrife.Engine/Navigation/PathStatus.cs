namespace Flagstrife.Engine.Navigation;

public enum PathStatus
{
    /// <summary>The path ends at the walkable point nearest to the destination.</summary>
    Complete,

    /// <summary>That point cannot be reached; the path ends as near to it as the search came.</summary>
    Partial,

    /// <summary>The start is not on the mesh.</summary>
    Invalid,
}
