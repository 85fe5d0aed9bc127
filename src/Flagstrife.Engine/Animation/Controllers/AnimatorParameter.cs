/*
 * Describes one controller parameter: its value type, its starting value, and an id hashed from
 * its name.
 */
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default)
{
    public int Id { get; } = Animator.Hash(Name);
}
