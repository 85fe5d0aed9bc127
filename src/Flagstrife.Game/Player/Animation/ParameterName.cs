using Flagstrife.Engine.Animation;

namespace Flagstrife.Game.Player.Animation;

/// <summary>An animator parameter's name with its id, hashed once. It stands in for the id wherever one is asked for.</summary>
public sealed class ParameterName(string name)
{
    public string Name { get; } = name;
    public int Id { get; } = Animator.Hash(name);

    public static implicit operator int(ParameterName parameter) => parameter.Id;
}
