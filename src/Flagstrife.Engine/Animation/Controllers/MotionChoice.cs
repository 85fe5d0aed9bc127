using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>
/// Plays one of several motions, chosen by the value that an int or bool parameter had when the state was entered.
/// One state can so serve every weapon. A value that is not listed plays <see cref="Otherwise"/>.
/// </summary>
public sealed class MotionChoice(ParameterName parameter, params (int Value, Motion? Motion)[] choices) : Motion
{
    private readonly int _parameterId = parameter.Id;

    public Motion? Otherwise { get; init; }

    public override IEnumerable<AnimationClip> Clips =>
        choices.Select(choice => choice.Motion).Append(Otherwise).SelectMany(motion => motion?.Clips ?? []);

    internal override void Gather(ClipMix mix, float weight) =>
        Choose((int)mix.ValueAtEntry(_parameterId))?.Gather(mix, weight);

    private Motion? Choose(int value)
    {
        foreach (var choice in choices)
        {
            if (choice.Value == value)
                return choice.Motion;
        }
        return Otherwise;
    }
}
