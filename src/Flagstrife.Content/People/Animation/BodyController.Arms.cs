/*
 * Fills the four layers that move the arms apart from the legs: upright actions, prone actions,
 * weapon switching, and reactions to hits and pick-ups. Build gives each method a layer of its
 * own, and the transitions made here then answer the parameters that the game sets. AddChest and
 * AddProneArms both start from ArmsFree but ask for opposite values of Prone, so while one layer
 * works RestUnless sends the other to rest. In each method the states come before the transitions
 * that join them.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Animation.Ik;
using Flagstrife.Game.Player.Animation.States;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Throwing;
using static Flagstrife.Game.Player.Animation.BodyParameters;

namespace Flagstrife.Content.People.Animation;

public static partial class BodyController
{
    /// <summary>How long a gun stays raised after a shot, counted in runs of the 0.1 s aiming clip.</summary>
    private const float AimRuns = 12f;

    /// <summary>
    /// True together when no whole-body movement needs the arms. The list is spread into a
    /// transition's conditions, where all must hold, and RestUnless turns the same list round to
    /// send a layer to rest, so an entry added here works in both directions.
    /// </summary>
    private static When[] ArmsFree =>
        [
            Alive,
            When.Not(Driving),
            When.Not(Flying),
            When.Not(Swim),
            When.Not(ClimbLadder),
            When.Not(ClimbWall),
            When.Not(Dance),
        ];

    /// <summary>
    /// A range of pose ids, not a list: a new gun pose has to be numbered between Rifle and Sniper
    /// to count as a gun.
    /// </summary>
    private static When HasGun => new(WeaponId, WeaponPoses.Rifle, WeaponPoses.Sniper);

    /// <summary>
    /// MedkitId starts at -1 and a consumable in use has an id from 0 up, so below 0 means none.
    /// </summary>
    private static When NoConsumable => When.Below(MedkitId, 0f);

    /// <summary>
    /// A gun refuses to fire while this layer is in "trooperFire", and the trigger is pulled a frame before the shot. So
    /// recoil has a state of its own, and a gun's rate of fire is its catalogue's alone, at any frame rate.
    /// </summary>
    private static void AddChest(AnimatorLayer layer)
    {
        When[] free = [.. ArmsFree, When.Not(Prone)];
        var entry = layer.Add("Entry");
        var rest = layer.Add("Rest");
        var clutch = HandClips.Clutch();
        var hold = layer.Add(
            "trooperIdle",
            GunClips.Each(
                GunClips.Hold,
                (WeaponPoses.Bat, HandClips.CarryBat()),
                (WeaponPoses.Knife, clutch),
                (WeaponPoses.Shuriken, clutch),
                (WeaponPoses.Explosive, clutch)
            )
        );
        var aim = layer.Add("trooperAim", GunClips.Each(GunClips.Aim));
        var recoil = layer.Add("trooperRecoil", GunClips.Each(GunClips.Recoil));
        var reload = layer
            .Add("trooperReload", GunClips.Each(gun => gun.Reload()))
            .SpeedFrom(ReloadSpeed)
            .With(() => new ReloadWatchBehaviour())
            .With(() => new WeaponReloadStateBehaviour());
        var loadRound = layer
            .Add("trooperReloadOnce", GunClips.Each(gun => gun.LoadRound()))
            .SpeedFrom(ReloadOnceSpeed);
        var ready = layer
            .Add("throwReady", HandClips.ThrowReady())
            .With(() => new ExplosiveSplineCorrector { StateID = OverrideStabilizer.StateID.StandGrenadeReadyLoop });
        // Only a held shuriken is flicked. A quick throw with a rifle in hand finds no entry for
        // the rifle and falls to Throw.
        var hurl = layer.Add(
            "trooperFire",
            new MotionChoice(WeaponId, (WeaponPoses.Shuriken, HandClips.Flick())) { Otherwise = HandClips.Throw() }
        );
        var strike = layer.Add("trooperStrike", HandClips.Strike(first: true));
        var secondStrike = layer.Add("trooperFire2", HandClips.Strike(first: false));
        var guard = layer.Add("shieldGuard", HandClips.ShieldGuard());

        RestUnless(layer, rest, free);
        entry.To(hold, 0f);
        rest.To(hold, Smooth, free);
        AddConsumable(
            layer,
            hold,
            free,
            WeaponPoses.EnergyDrink,
            HandClips.Drink(),
            OverrideStabilizer.StateID.EnergyDrink
        );
        AddConsumable(
            layer,
            hold,
            free,
            WeaponPoses.PainKiller,
            HandClips.TakePills(),
            OverrideStabilizer.StateID.PainKiller
        );
        AddConsumable(layer, hold, free, WeaponPoses.MedKit, HandClips.Bandage(), OverrideStabilizer.StateID.MedKit);
        // The strike rows do not test the weapon, so with a gun in hand Hit1 matches both a recoil
        // row and a strike row. The gun rows must stay ahead for the shot to win. Each row repeats
        // the free conditions because it can start from any state and would otherwise pull a
        // swimmer's arms out of rest.
        layer
            .Restart(hurl, Quick, [When.Is(Fire), When.Equal(WeaponId, WeaponPoses.Shuriken), .. free])
            .Restart(hurl, Quick, [When.Is(Fire), When.Equal(WeaponId, WeaponPoses.Explosive), .. free])
            .Restart(hurl, Quick, [When.Is(QuickThrow), .. free])
            // With a pistol in each hand, a hit of either hand is a shot.
            .Restart(recoil, Quick, [When.Is(Hit1), HasGun, .. free])
            .Restart(recoil, Quick, [When.Is(Hit2), HasGun, .. free])
            .Restart(strike, Quick, [When.Is(Hit1), .. free])
            .Restart(secondStrike, Quick, [When.Is(Hit2), .. free])
            .AnyTo(reload, Smooth, [When.Is(Reload), HasGun, .. free])
            .Restart(loadRound, Quick, [When.Is(ReloadOnce), .. free])
            .AnyTo(guard, Smooth, [When.Is(Shield), .. free]);

        // The hold state is in its own list, so a change of weapon fades from the old weapon's
        // hold to the new one's. The throw and the strikes are left out: they play to their end
        // and then return to hold.
        foreach (var state in new[] { hold, aim, recoil, reload, loadRound, ready, guard })
            state.To(hold, Smooth, When.Is(WeaponChange));
        // Fire asks for a gun here because the bat and the knife are held in this state too.
        hold.To(recoil, Quick, When.Is(Fire), HasGun)
            .To(aim, Smooth, When.Is(Constants.AimTrigger))
            .To(ready, Smooth, When.Is(GrenadeReady));
        // A raised gun recoils without a fade. With no further shot it is lowered after 12 runs of
        // the 0.1 s clip, which is 1.2 s, or after 2 runs, 0.2 s, when the body moves faster than
        // 4.
        aim.To(recoil, 0f, When.Is(Fire))
            .To(hold, Slow, When.Is(Constants.IdleTrigger))
            .After(AimRuns, hold, Slow)
            .After(2f, hold, Slow, When.Above(AppliedSpeed, 4f));
        // Once 0.3 of the clip has played, another shot starts the recoil again, so rapid fire
        // need not wait for the whole clip. Otherwise the clip ends in aim, which keeps the gun
        // up.
        recoil.After(0.3f, recoil, 0.03f, When.Is(Fire)).Then(aim, Quick);
        // A reload normally plays to its end. If the Reloaded flag is set, the arms may leave
        // after 0.4 of the clip.
        reload.After(0.4f, hold, Smooth, When.Is(ReloadWatchBehaviour.Reloaded)).Then(hold, Smooth);
        // ReloadOnce starts this state again for each round. ReloadEnd closes it, and so do two
        // full runs without a new round, so the arms do not stay here if ReloadEnd fails to come.
        loadRound.To(hold, Slow, When.Is(ReloadEnd)).After(2f, hold, Slow);
        ready.To(hold, Slow, When.Not(GrenadeReady));
        guard.To(aim, Smooth, When.Is(Unshield));
        foreach (var state in new[] { hurl, strike, secondStrike })
            state.Then(hold, Smooth);
    }

    /// <summary>
    /// Adds the state of one consumable, entered from any state while MedkitId equals the id and
    /// left once no consumable is in use. The state is named after the steadied value, so each
    /// consumable needs a value of its own to keep the names distinct.
    /// </summary>
    private static void AddConsumable(
        AnimatorLayer layer,
        AnimatorState hold,
        When[] free,
        int id,
        Motion use,
        OverrideStabilizer.StateID steadied
    )
    {
        var state = layer
            .Add(steadied.ToString(), use)
            .To(hold, Slow, NoConsumable)
            .With(() => new SplineCorrector { StateID = steadied });
        layer.AnyTo(state, Slow, [When.Equal(MedkitId, id), .. free]);
    }

    /// <summary>
    /// The lying counterpart of AddChest. Reload and treatment may begin from any state, but fire
    /// only from rest, hold and ready, so a shot does not break off a reload or a treatment.
    /// </summary>
    private static void AddProneArms(AnimatorLayer layer)
    {
        When[] lying = [.. ArmsFree, When.Is(Prone)];
        var rest = layer.Add("Rest");
        var hold = layer.Add("Hold", GunClips.Each(GunClips.ProneHold));
        // The event at 0.18 reports the release to the listener, which is found by method name;
        // nameof keeps that name in step if the method is renamed.
        var flick = HandClips
            .ProneThrow("prone flick")
            .Event(0.18, nameof(AnimationEventListener.ShurikenFired))
            .Build();
        var fire = layer.Add(
            "Fire",
            GunClips.Each(
                GunClips.ProneRecoil,
                (WeaponPoses.Shuriken, flick),
                (WeaponPoses.Explosive, HandClips.ProneThrow("prone throw").Build())
            )
        );
        var reload = layer.Add("Reload", GunClips.Each(gun => gun.ProneReload())).SpeedFrom(ReloadSpeed);
        var ready = layer.Add("ThrowReady", HandClips.ProneThrowReady());
        // One clip serves all consumables here: any MedkitId above -1 starts it, where the chest
        // layer has a state for each id.
        var treat = layer.Add("Treat", HandClips.ProneTreat());

        RestUnless(layer, rest, lying);
        layer
            .AnyTo(reload, Smooth, [When.Is(Reload), .. lying])
            .AnyTo(treat, Slow, [When.Above(MedkitId, -1f), .. lying]);
        foreach (var state in new[] { rest, hold, ready })
            state.To(fire, Quick, [When.Is(Fire), .. lying]);
        foreach (var state in new[] { rest, hold })
            state.To(ready, Smooth, [When.Is(GrenadeReady), .. lying]);

        // Crawling needs the arms.
        rest.To(hold, 2f * Slow, [Still, .. lying]);
        hold.To(rest, Smooth, Moving).To(hold, Smooth, When.Is(WeaponChange));
        // Only a gun may fire again before the clip ends. A prone throw plays through and goes
        // back to hold, so a second Fire does not cut it short.
        fire.After(0.3f, fire, 0.03f, When.Is(Fire), HasGun).Then(hold, Quick);
        reload.Then(hold, Smooth);
        ready.To(hold, Slow, When.Not(GrenadeReady));
        treat.To(hold, Slow, NoConsumable);
    }

    /// <summary>Both states wait for "switchActionId" to be cleared: only then does their behaviour give the arms back.</summary>
    private static void AddWeaponSwitch(AnimatorLayer layer)
    {
        var rest = layer.Add("Rest");
        Add("PutAway", WeaponPoses.PutAway, 0.3, nameof(AnimationEventListener.GunMukvanuAnimationPatyu));
        Add("TakeOut", WeaponPoses.TakeOut, 0.22, nameof(AnimationEventListener.GunLevanuAnimationPatyu));

        // The trigger says only that a switch has begun, so SwitchActionId must match as well to
        // choose between putting away and taking out. The clip is given the listener method to
        // call and a time in seconds, 0.3 for the first and 0.22 for the second.
        void Add(string name, int action, double seconds, string arrival)
        {
            var state = layer
                .Add(name, HandClips.ReachForHolster(name, seconds, arrival))
                .To(rest, Slow, When.Below(SwitchActionId, 0f))
                .With(() => new WeaponSwitchStateBehaviour());
            layer.Restart(state, Smooth, When.Is(SwitchingWeapon), When.Equal(SwitchActionId, action));
        }
    }

    /// <summary>
    /// Plays flinches and pick-ups over the other layers' poses. Both leave for rest once DeathId
    /// is above -1, so that neither goes on in a dying body.
    /// </summary>
    private static void AddReactions(AnimatorLayer layer)
    {
        var rest = layer.Add("Rest");
        var hit = layer.Add("Hit", ReactionClips.Hits()).Then(rest, Slow).To(rest, Smooth, When.Is(Prone));
        var pick = layer
            .Add("PickUp", ReactionClips.PickUp())
            .Then(rest, Smooth)
            .With(() => new PickUpStateBehaviour());

        hit.To(rest, Quick, When.Above(DeathId, -1f));
        pick.To(rest, Quick, When.Above(DeathId, -1f));

        // A hit does not cut a pick-up short: the hub waits for its closing event.
        layer.AnyTo(pick, Quick, When.Is(Pick), Alive);
        // The hit state is in the list so that a second hit can start the flinch again. The
        // trigger alone does nothing: Damaging must be set too, and the arms must be free.
        foreach (var state in new[] { rest, hit })
            state.To(hit, Quick, [When.Is(DamageTrigger), When.Is(Damaging), .. ArmsFree]);
    }
}
