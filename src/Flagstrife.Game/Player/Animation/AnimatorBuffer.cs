/*
 * Collects parameter writes and layer weights by key, so that a later Replay can bring an animator
 * to the recorded state. Record and RecordLayer fill two separate tables, where a later write
 * replaces an earlier one unless the caller asks to keep it. Replay leaves both tables filled, so
 * a caller starting afresh must call Clear.
 */
using Flagstrife.Engine.Animation.Controllers;

namespace Flagstrife.Game.Player.Animation;

/// <summary>Parameter values and layer weights, kept to be written to an animator later.</summary>
public sealed class AnimatorBuffer
{
    private readonly OrderedDictionary<int, AnimationParams> _parameters = [];
    private readonly Dictionary<int, float> _layerWeights = [];

    /// <summary>A parameter written twice keeps its first place in the order.</summary>
    public void Record(AnimationParams write, bool keepEarlier)
    {
        // With 5 recorded for an id, a write of 8 is dropped if keepEarlier is true; otherwise 8
        // takes the 5's place, with its own Trigger or none.
        if (!keepEarlier || !_parameters.ContainsKey(write.Id))
            _parameters[write.Id] = write;
    }

    public void RecordLayer(int layer, float weight, bool keepEarlier)
    {
        if (!keepEarlier || !_layerWeights.ContainsKey(layer))
            _layerWeights[layer] = weight;
    }

    public void Remove(int id) => _parameters.Remove(id);

    public void Clear()
    {
        _parameters.Clear();
        _layerWeights.Clear();
    }

    /// <summary>Drops the animator's stale triggers, then writes everything recorded.</summary>
    public void Replay(ThirdPersonAnimationController driver)
    {
        var animator = driver.animator;
        // This has to come before the writes below, or it would cancel the triggers that the
        // replay itself sets.
        foreach (var parameter in animator.Parameters)
        {
            if (parameter.Type == AnimatorParameterType.Trigger)
                animator.ResetTrigger(parameter.Id);
        }

        foreach (var (id, write) in _parameters)
        {
            if (write.Type == AnimatorParameterType.Trigger)
                driver.SetTrigger(id);
            else
                driver.SetFloat(id, write.Value);
            // Fired after its value is written, so that a transition it starts already sees the
            // new value.
            if (write.Trigger is { } trigger)
                driver.SetTrigger(trigger);
        }

        foreach (var (layer, weight) in _layerWeights)
            animator.SetLayerWeight(layer, weight);
    }
}
