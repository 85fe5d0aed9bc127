using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>An animator parameter's name with its id, hashed once. It is made from a string, and stands in for the id.</summary>
public sealed class ParameterName(string name)
{
    public string Name { get; } = name;
    public int Id { get; } = Animator.Hash(name);

    public static implicit operator ParameterName(string name) => new(name);

    public static implicit operator int(ParameterName parameter) => parameter.Id;

    public override string ToString() => Name;
}
