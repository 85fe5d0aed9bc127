using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The magazine-fed pump gun in first person. Every shot is followed by the pump, which throws the shell out.</summary>
public sealed class blaster : MechanicalGun
{
    /// <summary>How far into the pump's clip the breech is open.</summary>
    private const float BreechOpenShare = 0.3f;

    private bool _mustPump;

    protected override bool IsBusy => _mustPump || base.IsBusy;

    private ShellEjector Ejector => field ??= Require<ShellEjector>();

    protected override void OnEnable()
    {
        base.OnEnable();
        _mustPump = false;
    }

    protected override void Act()
    {
        if (_mustPump && !base.IsBusy)
            Pump();
        base.Act();
    }

    protected override void Shoot()
    {
        base.Shoot();
        _mustPump = true;
    }

    /// <summary>A gun that is put away stays down.</summary>
    public override void doRetract()
    {
        base.doRetract();
        _mustPump = false;
    }

    private void Pump()
    {
        _mustPump = false;
        PlaySound(HandlingSounds.Pump(Tuning));
        Ejector.ejectshell(PlayClip("pump") * BreechOpenShare);
    }
}
