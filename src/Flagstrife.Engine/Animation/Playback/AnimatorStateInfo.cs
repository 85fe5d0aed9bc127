namespace Flagstrife.Engine.Animation.Playback;

/// <summary>What a layer is playing.</summary>
/// <param name="FullPathHash">The hash of "Layer.State".</param>
/// <param name="NormalizedTime">Runs through the motion so far: 1.5 is half-way through the second.</param>
/// <param name="Length">Seconds of one run at normal speed.</param>
public readonly record struct AnimatorStateInfo(int FullPathHash, string Name, float NormalizedTime, float Length);
