using Flagstrife.Engine.Animation.Clips;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>Parameters and layers of states. Built once, then shared by any number of animators.</summary>
/// <example><code>
/// var controller = new AnimatorController("Turret").Triggers("Shot");
/// var layer = controller.AddLayer("Base");
/// var idle = layer.Add("Idle", idleClip);
/// var recoil = layer.Add("Recoil", recoilClip).Then(idle, fade: 0.1f);
/// layer.Restart(recoil, fade: 0f, When.Is("Shot"));
/// </code></example>
public class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<int, int> _indexById = [];
    private readonly List<AnimatorLayer> _layers = [];
    private TrackLayout? _layout;

    public AnimatorController(string name) => Name = name;

    private protected AnimatorController(AnimatorController source) =>
        (Name, _parameters, _indexById, _layers) = (source.Name, source._parameters, source._indexById, source._layers);

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public IEnumerable<AnimationClip> Clips =>
        _layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    internal virtual TrackLayout Layout => _layout ??= new TrackLayout(Clips);

    public AnimatorController Bools(params ParameterName[] names) => Declare(AnimatorParameterType.Bool, 0f, names);

    public AnimatorController Bools(bool start, params ParameterName[] names) =>
        Declare(AnimatorParameterType.Bool, start ? 1f : 0f, names);

    public AnimatorController Ints(int start, params ParameterName[] names) =>
        Declare(AnimatorParameterType.Int, start, names);

    public AnimatorController Floats(float start, params ParameterName[] names) =>
        Declare(AnimatorParameterType.Float, start, names);

    /// <summary>A fired trigger is true, for every layer, during the animator's next step only.</summary>
    public AnimatorController Triggers(params ParameterName[] names) =>
        Declare(AnimatorParameterType.Trigger, 0f, names);

    /// <summary>Adds a layer that overrides the earlier ones, on the named transforms only if a mask is given.</summary>
    public AnimatorLayer AddLayer(string name, IEnumerable<string>? mask = null)
    {
        var layer = new AnimatorLayer(this, name, mask?.ToHashSet());
        _layers.Add(layer);
        return layer;
    }

    internal int IndexOf(int parameterId) => _indexById.TryGetValue(parameterId, out var index) ? index : -1;

    internal int Require(ParameterName parameter) =>
        IndexOf(parameter.Id) is >= 0 and var index
            ? index
            : throw new ArgumentException($"The controller {Name} has no parameter '{parameter}'.");

    internal virtual AnimationClip Resolve(AnimationClip clip) => clip;

    private AnimatorController Declare(AnimatorParameterType type, float start, ParameterName[] names)
    {
        foreach (var name in names)
        {
            _indexById.Add(name.Id, _parameters.Count);
            _parameters.Add(new AnimatorParameter(name.Name, type, start));
        }
        return this;
    }
}
