using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Animation.Playback;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the transforms under its object. Disabling it freezes it; deactivating
/// its object also returns its states, parameters and layer weights to their start. Clip events and behaviours run
/// whether or not anything is drawn, and whatever a layer's weight.
/// </summary>
public sealed partial class Animator : AnimatedComponent
{
    private readonly List<ClipEvent> _passedEvents = new(4);
    private AnimatorParameters? _parameters;
    private LayerPlayback[] _layers = [];
    private PoseMixer? _mixer;
    private long _posedFrame = -1;

    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            Rebind();
        }
    }

    [Authored]
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the first layer's clips move the object by their <see cref="AnimationClip.RootVelocity"/>.</summary>
    [Authored]
    public bool ApplyRootMotion { get; set; }

    /// <summary>While this answers false the states and events run on, but no pose is written. Null means always seen.</summary>
    public Func<bool>? IsSeen { get; set; }

    /// <summary>Whether it wrote a fresh pose this frame. A script that adds a turn to a bone must not add it twice.</summary>
    public bool HasPosed => _posedFrame == Clock.Frame;

    public int LayerCount => Controller?.Layers.Count ?? 0;

    private AnimatorParameters? Values
    {
        get
        {
            if (_parameters is null && Controller is { } controller)
                Restart(controller);
            return _parameters;
        }
    }

    /// <summary>The id of a parameter name or of a "Layer.State" path (FNV-1a, the same on every machine).</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>The state that a layer is in; during a fade, the one that it is leaving.</summary>
    public AnimatorStateInfo GetCurrentState(int layer) =>
        LayerAt(layer)?.Playing switch
        {
            [.., var leaving, _] => leaving.Info,
            [var only] => only.Info,
            _ => default,
        };

    /// <summary>The state that a layer is fading into, or an empty record.</summary>
    public AnimatorStateInfo GetNextState(int layer) =>
        LayerAt(layer)?.Playing is [.., _, var entering] ? entering.Info : default;

    public bool IsInTransition(int layer) => LayerAt(layer)?.Playing.Count > 1;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Enters the named state of a layer without waiting for a transition.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f, float fade = 0f)
    {
        if (LayerAt(layer) is { } playback && playback.Layer.States.FirstOrDefault(s => s.Name == state) is { } found)
            playback.Enter(found, fade, normalizedTime);
        else
            Log.Warning($"The animator of {Name} has no state '{state}' on layer {layer}.");
    }

    /// <summary>Starts over, and looks the transforms and the controller's clips up again.</summary>
    public void Rebind()
    {
        _mixer?.WriteRest();
        (_mixer, _parameters, _layers, _ik) = (null, null, [], null);
    }

    public override void Advance(float seconds)
    {
        if (Values is not { } values)
            return;

        var (layers, mixer) = (_layers, _mixer ??= new PoseMixer(Transform, Controller!));
        var delta = seconds * Speed;
        values.OfferTriggers();
        foreach (var layer in layers)
            layer.Step(delta, values.Values, _passedEvents);

        foreach (var id in mixer.CurveIds)
            values.Set(id, 0f);
        ApplyCurves(layers, values);
        if (ApplyRootMotion && layers is [{ Playing: [.., var newest] }, ..])
            MoveRoot(newest, delta);
        if (IsSeen?.Invoke() != false && mixer == _mixer)
        {
            mixer.Write(layers);
            _posedFrame = Clock.Frame;
            RunIkPass();
        }
        Raise(_passedEvents);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var layer in _layers)
            layer.NotifyDisabled();
        if (!SceneObject.ActiveInHierarchy)
            (_parameters, _layers) = (null, []);
    }

    /// <summary>An enabled animator forgets in <see cref="OnDisable"/>, once its behaviours have been told.</summary>
    internal override void OnObjectDeactivated()
    {
        if (!Enabled)
            (_parameters, _layers) = (null, []);
    }

    private void Restart(AnimatorController controller)
    {
        var parameters = _parameters = new AnimatorParameters(controller);
        _layers = [.. controller.Layers.Select((_, index) => new LayerPlayback(this, controller, parameters, index))];
    }

    private LayerPlayback? LayerAt(int index) =>
        Values is not null && (uint)index < _layers.Length ? _layers[index] : null;

    private void MoveRoot(StatePlayback playback, float delta)
    {
        foreach (var (clip, weight) in playback.Mix.Entries)
            Transform.Position += Transform.Rotation * clip.RootVelocity * (weight * playback.Presence * delta);
    }

    /// <summary>The heaviest clip of each layer's newest state drives its curves; higher layers win, and with none they read 0.</summary>
    private static void ApplyCurves(LayerPlayback[] layers, AnimatorParameters values)
    {
        foreach (var layer in layers)
        {
            if (layer.Weight <= 0f || layer.Playing is not [.., { Mix.Heaviest: { } clip } newest])
                continue;
            foreach (var curve in clip.Curves)
                values.Set(curve.ParameterId, curve.Sample(clip.PhaseAt(newest.Runs)));
        }
    }
}
