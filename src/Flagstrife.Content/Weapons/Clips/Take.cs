using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Animation.Clips;

namespace Flagstrife.Content.Weapons.Clips;

/// <summary>
/// Keys a first-person clip as offsets from rest, at shares of its length. A track starts and ends at rest unless it
/// has keys at 0 and 1.
/// </summary>
internal sealed class Take(string name, double seconds, bool loops = false)
{
    private readonly ClipBuilder _clip = new(name, (float)seconds, loops);

    public static implicit operator AnimationClip(Take take) => take._clip.Build();

    public Take Move(string joint, params (double At, Xyz Value)[] keys) =>
        Do(_clip.Position(joint, Close(keys, Vector3.Zero)));

    public Take Turn(string joint, params (double At, Xyz Value)[] keys) =>
        Do(_clip.Angles(joint, Close(keys, Vector3.Zero)));

    public Take Stretch(string joint, params (double At, Xyz Value)[] keys) =>
        Do(_clip.Scale(joint, Close(keys, Vector3.One)));

    public Take Event(double at, string function) => Do(_clip.Event((float)at, function));

    /// <summary>The keys of a track that goes from one value to another.</summary>
    public static (double, Xyz)[] Between(Xyz from, Xyz to) => [(0, from), (1, to)];

    private Take Do(ClipBuilder _) => this;

    private static (float, Vector3)[] Close((double At, Xyz Value)[] keys, Vector3 rest)
    {
        var closed = keys.Select(key => ((float)key.At, key.Value.Value)).ToList();
        if (keys[0].At > 0)
            closed.Insert(0, (0f, rest));
        if (keys[^1].At < 1)
            closed.Add((1f, rest));
        return [.. closed];
    }
}
