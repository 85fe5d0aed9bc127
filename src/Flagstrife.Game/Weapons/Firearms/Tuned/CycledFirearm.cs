using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>A first-person gun whose action is worked by hand once the kick of a shot is over.</summary>
public abstract class CycledFirearm<TRecord> : TunedFirearm<TRecord>
    where TRecord : CommonData
{
    protected abstract string FireClip { get; }
    protected abstract string ReadyClip { get; }
    protected abstract string HideClip { get; }

    /// <summary>It waits for its model.</summary>
    protected override bool IsBusy => Clips is null;

    /// <summary>The last round starts the reload at once.</summary>
    public override void fire()
    {
        base.fire();
        if (Rounds < 1)
            reload();
    }

    public override void doRetract()
    {
        base.doRetract();
        PlayClip(HideClip);
    }

    /// <summary>Works the bolt or the pump.</summary>
    protected abstract void Cycle();

    /// <summary>Cycles the action after a delay, unless a reload has begun or the gun has left the hand by then.</summary>
    protected void CycleAfter(float seconds) => this.InvokeActionCancelOnDisable(CycleUnlessReloading, seconds);

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetFieldOfView();
        RestIn(FireClip);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Transform.LocalPosition = NormalPosition;
    }

    protected override void Ready()
    {
        base.Ready();
        if (!IsReloading)
            PlayClip(ReadyClip);
    }

    private void CycleUnlessReloading()
    {
        if (!IsReloading)
            Cycle();
    }
}
