using Flagstrife.Engine.Animation.Controllers;

namespace Flagstrife.Game.Player.Animation;

/// <summary>One write of an animator parameter, with the trigger to fire after it, if any.</summary>
public readonly record struct AnimationParams(int Id, float Value, AnimatorParameterType Type, int? Trigger = null)
{
    public static AnimationParams Float(int id, float value) => new(id, value, AnimatorParameterType.Float);

    public static AnimationParams Int(int id, int value, int? trigger = null) =>
        new(id, value, AnimatorParameterType.Int, trigger);

    public static AnimationParams Bool(int id, bool value, int? trigger = null) =>
        new(id, value ? 1f : 0f, AnimatorParameterType.Bool, trigger);
}
