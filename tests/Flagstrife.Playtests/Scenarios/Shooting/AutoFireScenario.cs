/*
 * Turns auto fire on in a running match and never pulls the trigger, so every round spent is the
 * game's own doing. Ammunition and target health are noted before each step and compared after it.
 * SwitchInSettings flips the setting, and ExpectNoShot covers the cases where the gun must stay
 * silent.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;

namespace Flagstrife.Playtests.Scenarios.Shooting;

/// <summary>Auto fire, switched in a match's settings: guns fire by themselves at the target, and stop when it is off.</summary>
public sealed class AutoFireScenario : ShootingScenario
{
    private const float Distance = 12f;

    protected override void Play()
    {
        OpenRange();
        DataManager.Instance.fireStabilityDelayTime = UpdateChecker.FireStabilityDelayTime;
        StandTarget(Distance);
        // Faces away from the target, so that nothing is fired while the setting changes or the
        // gun is equipped.
        LookAlong(Vector3.Right);

        Step("Switch auto fire on in the match's settings");
        SwitchInSettings();
        Expect(Me.weaponManager.laserBeam.IsAutoFireOn);

        Step("A rifle fires at the target by itself");
        Equip(Named("Kestrel"));
        var (rounds, health) = (Held.CurrentAmmo, TargetHealth);
        LookAt(Chest);
        Until(() => TargetHealth < health, limit: 3f);
        Expect(Held.CurrentAmmo < rounds, "rounds spent without the trigger");
        Picture("rifle");

        Step("Behind the option menu, it holds its fire");
        Press(Key.Escape);
        // The aim is still on the target here, so only the open menu can hold the fire.
        ExpectNoShot(1f);
        Press(Key.Escape);

        Step("Looking away, it holds its fire");
        LookAlong(Vector3.Right);
        ExpectNoShot(1f);

        Step("A sniper rifle waits for the aim to settle, with the ring");
        Equip(Named("Osprey"));
        (rounds, health) = (Held.CurrentAmmo, TargetHealth);
        LookAt(Chest);
        Until(() => Ring.canvas.Enabled, limit: 2f);
        // Half-way, the ring round the crosshair is half full.
        Seconds(DataManager.Instance.fireStabilityDelayTime / 2f);
        Picture("settling");
        // The ring is already showing and half the delay has passed, but the magazine must still
        // be untouched.
        Expect(Held.CurrentAmmo == rounds, "no shot before the aim settles");
        Until(() => TargetHealth < health, limit: 2f);
        // Exactly one round: the shot that hit is the only one fired.
        Expect(Held.CurrentAmmo == rounds - 1);

        Step("Switched off, no gun fires by itself");
        LookAlong(Vector3.Right);
        SwitchInSettings();
        Expect(!Me.weaponManager.laserBeam.IsAutoFireOn);
        Equip(Named("Kestrel"));
        LookAt(Chest);
        // Aims at the target with the rifle that fired by itself before, so only the switch can
        // explain the silence.
        ExpectNoShot(1.5f);
        Expect(!Ring.canvas.Enabled);
    }

    private static Game.Ui.Hud.Aiming.FireIndicatorUi Ring => Me.playerUiManager!.fireIndicatorUi;

    /// <summary>
    /// Flips the switch rather than setting it: the first call turns auto fire on, the second off.
    /// The picture is named after the state that results. It starts and ends in the match, with the
    /// menu closed.
    /// </summary>
    private void SwitchInSettings()
    {
        Press(Key.Escape);
        Click("Settings");
        Click("AutoFire");
        Seconds(0.3f);
        Picture($"settings-{(Me.weaponManager.laserBeam.IsAutoFireOn ? "on" : "off")}");
        Press(Key.Escape);
        Seconds(0.5f);
    }

    private void ExpectNoShot(float seconds)
    {
        var (rounds, health) = (Held.CurrentAmmo, TargetHealth);
        Seconds(seconds);
        // Compares both values, so a shot that misses is caught by the ammunition alone.
        Expect((Held.CurrentAmmo, TargetHealth) == (rounds, health), "no shot");
    }
}
