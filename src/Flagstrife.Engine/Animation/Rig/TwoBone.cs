using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Animation.Rig;

public static class TwoBone
{
    private const float Slack = 0.0005f;

    /// <summary>
    /// Where the elbow or knee of a limb lies when it reaches from <paramref name="root"/> for <paramref name="target"/>,
    /// bending in the direction <paramref name="pole"/>. Out of reach, the limb points straight at the target.
    /// </summary>
    public static Vector3 Joint(Vector3 root, Vector3 target, float upperLength, float lowerLength, Vector3 pole)
    {
        var along = (target - root).Normalized;
        var distance = MathF.Min(Vector3.Distance(root, target), upperLength + lowerLength - Slack);
        distance = MathF.Max(distance, MathF.Abs(upperLength - lowerLength) + Slack);

        var reach = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2f * distance);
        var height = MathF.Sqrt(MathF.Max(0f, upperLength * upperLength - reach * reach));
        return root + along * reach + (pole - along * Vector3.Dot(pole, along)).Normalized * height;
    }
}
