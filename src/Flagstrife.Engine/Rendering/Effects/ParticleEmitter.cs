using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>Emits, moves and draws particles. Playing or stopping it does the same to the emitters below it.</summary>
public sealed partial class ParticleEmitter() : EffectRenderer(EffectMaterials.Soft)
{
    private float? _rate;
    private float _roundTime;
    private float _owed;
    private bool _burstDue;

    [Authored]
    public ParticleStyle Style { get; set; } = new();

    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the style's colours.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Particles a second: the style's, until it is set.</summary>
    public float Rate
    {
        get => _rate ?? Style.Rate;
        set => _rate = value;
    }

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits and until its last particle has died.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;
    public int ParticleCount { get; private set; }

    private protected override bool IsAnimated => true;

    /// <summary>Starts a round of emission, unless one is running.</summary>
    public void Play(bool withChildren = true)
    {
        if (!IsEmitting)
            (IsEmitting, _burstDue, _roundTime, _owed) = (true, true, -Style.Delay, 0f);
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter.Play(false));
    }

    /// <summary>Ends emission and lets the particles live out their time.</summary>
    public void Stop(bool withChildren = true)
    {
        IsEmitting = false;
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter.Stop(false));
    }

    /// <summary>Removes every particle.</summary>
    public void Clear(bool withChildren = true)
    {
        ParticleCount = 0;
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter.Clear(false));
    }

    internal override void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        if (IsEmitting)
            EmitDue(seconds);
        Move(seconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(false);
        Clear(false);
    }

    private void EmitDue(float seconds)
    {
        _roundTime += seconds;
        if (_roundTime < 0f)
            return;
        _owed += Rate * seconds + (_burstDue ? Style.Burst : 0);
        _burstDue = false;
        Emit((int)_owed);
        _owed %= 1f;
        if (_roundTime >= Style.Duration)
            (IsEmitting, _burstDue, _roundTime) = (Style.Loop, true, 0f);
    }

    private static void ForEachBelow(Transform parent, Action<ParticleEmitter> act)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (child.Get<ParticleEmitter>() is { } emitter)
                act(emitter);
            ForEachBelow(child, act);
        }
    }
}
