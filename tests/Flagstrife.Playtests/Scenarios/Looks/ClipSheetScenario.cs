/*
 * Lays out strips of six moments that show what an animator controller does with a given set of
 * parameters. Strips lists the actions, ClipSheets groups them ten to a sheet, and LayOut places a
 * separate mannequin for each moment. Posed plays each mannequin from the start: Before sets the
 * state, Lead seconds pass, Act starts the action, and the animator runs on to the moment and is
 * switched off. The mannequin field must be set before any sheet is laid out, which ClipSheets
 * does first.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People.Animation;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Playtests.Harness;
using static Flagstrife.Game.Player.Animation.BodyParameters;

namespace Flagstrife.Playtests.Scenarios.Looks;

/// <summary>Contact sheets of the third-person animator: each strip is one action at six moments, played through all its layers.</summary>
public sealed class PosesScenario : ClipSheetScenario
{
    protected override void Play() => ClipSheets();
}

/// <summary>A scenario that can lay out the contact sheets of every clip.</summary>
public abstract class ClipSheetScenario : Scenario
{
    private const int Moments = 6;
    private const int StripsAcross = 2;
    private const int StripsDown = 5;
    private const float CellWidth = 1.5f;
    private const float CellHeight = 2.1f;
    /// <summary>
    /// Yaws are negated when LayOut applies them: Side turns a model by 90 degrees, Front by 130,
    /// towards the camera, and Behind by 25, facing away from it.
    /// </summary>
    private const float Side = -90f;
    private const float Front = -130f;
    private const float Behind = -25f;
    /// <summary>
    /// A fixed step keeps the poses independent of the frame rate.
    /// </summary>
    private const float Tick = 1f / 120f;

    /// <summary>
    /// Kept for all sheets, so the outfit and gun meshes are made once while each cell gets a rig
    /// of its own.
    /// </summary>
    private Mannequin _mannequin;

    /// <summary>
    /// Sets its own window size and replaces the stage, so a derived scenario can call it after
    /// other work.
    /// </summary>
    protected void ClipSheets()
    {
        _mannequin = new Mannequin();
        Stage(() => { });
        ResizeWindow(1920, 1080);
        foreach (var (sheet, strips) in Strips().Chunk(StripsAcross * StripsDown).Index())
        {
            Step($"Sheet {sheet + 1}: {string.Join(", ", strips.Select(strip => strip.Name))}");
            Stage(() => LayOut(strips));
            Picture($"sheet-{sheet + 1}");
        }
    }

    /// <summary>
    /// The order here decides which strips share a sheet: a strip inserted early moves the later
    /// ones along and changes which sheet they appear on.
    /// </summary>
    private static IEnumerable<Strip> Strips()
    {
        // Strips without an Act show a motion that is already under way, since Lead has passed
        // before the first moment.
        yield return new("walk", 0.75f, Side) { Before = Moving(1.6f) };
        yield return new("jog", 0.58f, Side) { Before = Moving(4f) };
        yield return new("sprint", 0.5f, Side) { Before = Moving(6.6f) };
        yield return new("rifle run", 0.54f, Front, WeaponPoses.Rifle) { Before = Moving(5.2f) };
        yield return new("rifle run from behind", 0.54f, Behind, WeaponPoses.Rifle) { Before = Moving(5.2f) };
        yield return new("strafe right", 0.58f, 180f, WeaponPoses.Rifle) { Before = Moving(4f, 1f, 0f) };
        yield return new("back and left", 0.75f, Front, WeaponPoses.Pistol) { Before = Moving(1.6f, -1f, -1f) };
        yield return new("sneak", 0.67f, Side, WeaponPoses.Rifle) { Before = Moving(1.8f) + Set(Crouch) };
        yield return new("crouch", 0.4f, Front, WeaponPoses.Rifle) { Act = Set(Crouch) };
        yield return new("crawl", 0.74f, Front, WeaponPoses.Rifle) { Before = Moving(1.3f) + Set(Prone) };

        // Counts through the weapon pose numbers, so it relies on the guns being numbered without
        // gaps from Rifle to Sniper.
        for (var gun = WeaponPoses.Rifle; gun <= WeaponPoses.Sniper; gun++)
        {
            yield return new($"fire {gun}", 0.25f, gun == WeaponPoses.Shotgun ? Behind : Side, gun)
            {
                Act = Pull(Fire),
            };
            yield return new($"reload {gun}", 1.6f, Front, gun) { Act = Pull(Reload) };
        }
        // A launcher takes the rifle's weapon number. Shouldered changes the animation and IsTube
        // only the mesh, so both have to be given.
        yield return new("launcher run", 0.54f, Front, WeaponPoses.Rifle)
        {
            Before = Set(Shouldered) + Moving(5.2f),
            IsTube = true,
        };
        yield return new("launcher fire", 0.25f, Side, WeaponPoses.Rifle)
        {
            Before = Set(Shouldered),
            Act = Pull(Fire),
            IsTube = true,
        };
        yield return new("launcher reload", 2.9f, Side, WeaponPoses.Rifle)
        {
            Before = Set(Shouldered),
            Act = Pull(Reload),
            IsTube = true,
        };

        yield return new("lie down", 1f, Side, WeaponPoses.Rifle) { Act = Set(Prone) };
        yield return new("prone reload", 1.6f, Front, WeaponPoses.Rifle) { Before = Set(Prone), Act = Pull(Reload) };
        yield return new("launcher prone reload", 2.9f, Side, WeaponPoses.Rifle)
        {
            Before = Set(Shouldered) + Set(Prone),
            Act = Pull(Reload),
            IsTube = true,
        };
        yield return new("jump", 0.75f, Side) { Act = Set(Jump) + Set(Grounded, 0) };
        // The body is in the air with its fall height set for the whole lead; touching the ground
        // is the action.
        yield return new("hard landing", 0.9f, Front)
        {
            Before = Set(Grounded, 0) + Set(FallHeight, 9),
            Act = Set(Grounded),
        };
        yield return new("swim", 1.04f, Side) { Before = Moving(3f) + Set(Swim) };
        yield return new("tread water", 1.4f, Front) { Before = Set(Swim) };
        yield return new("ladder", 0.52f, Side) { Before = Set(ClimbLadder) + Moving(2f) };
        yield return new("vault", 0.95f, Side) { Act = Set(ClimbWall) + Pull(CommonTrigger) };
        yield return new("open the canopy", 0.8f, Front) { Before = Set(Flying), Act = Set(ParachuteOpen) };
        yield return new("run over", 1.9f, Side) { Act = Pull(RunOver) };

        foreach (var weapon in new[] { WeaponPoses.Hands, WeaponPoses.Knife, WeaponPoses.Bat })
        {
            yield return new($"strike {weapon}", 0.4f, Front, weapon) { Act = Pull(Constants.Hit1Trigger) };
            yield return new($"second strike {weapon}", 0.4f, Front, weapon) { Act = Pull(Constants.Hit2Trigger) };
        }
        yield return new("throw", 0.6f, Side, WeaponPoses.Explosive) { Before = Set(GrenadeReady), Act = Pull(Fire) };
        yield return new("flick", 0.35f, Front, WeaponPoses.Shuriken) { Act = Pull(Fire) };
        // The three calls are made before the next tick, so the animator meets the trigger with
        // the action and weapon type already set.
        yield return new("put away", 0.35f, Front, WeaponPoses.Rifle)
        {
            Act = Set(SwitchActionId, WeaponPoses.PutAway) + Set(WeaponTypeId, 0) + Pull(SwitchingWeapon),
        };
        yield return new("pick up", 0.6f, Front, WeaponPoses.Rifle) { Act = Pull(Pick) };

        for (var death = 0; death < 5; death++)
            yield return new($"death {death}", 1.05f, Front, WeaponPoses.Rifle) { Act = Set(DeathId, death) };
        foreach (var item in new[] { WeaponPoses.EnergyDrink, WeaponPoses.PainKiller, WeaponPoses.MedKit })
            yield return new($"use {item}", 2.2f, Front) { Act = Set(MedkitId, item) };
        yield return new("hit", 0.4f, Side, WeaponPoses.Rifle) { Act = Set(Damaging) + Pull(DamageTrigger) };
        yield return new("drive", 0.1f, Side) { Act = Set(Driving) + Pull(DrivingTrigger) };

        // The position in DanceClips.All serves as the dance's id, so the list's order matters.
        foreach (var (id, dance) in DanceClips.All.Index())
            yield return new(dance.Name, 1.4f, -160f)
            {
                Before = Set(Dance) + Set(DanceId, id) + Pull(CommonTrigger),
                Lead = 0.5f,
            };
        foreach (var weapon in new[] { WeaponPoses.None, WeaponPoses.Rifle, WeaponPoses.Pistol, WeaponPoses.Bat })
        {
            // Only the parameter differs between the two: the mannequin's body is male in both,
            // and both strips carry the same name, male first.
            foreach (var male in new[] { 1, 0 })
                yield return new($"menu {weapon}", 8f, -170f, weapon)
                {
                    Controller = MenuController.Shared,
                    Before = Set("Male", male),
                };
        }
    }

    /// <summary>
    /// Actions are joined with + and run from left to right. Flags go through here as well, as 1
    /// for on and 0 for off.
    /// </summary>
    private static Action<Animator> Set(ParameterName parameter, float value = 1f) =>
        animator => animator.SetFloat(parameter, value);

    private static Action<Animator> Pull(ParameterName trigger) => animator => animator.SetTrigger(trigger);

    /// <summary>
    /// The direction is straight ahead unless given: (1, 0) is to the right, (-1, -1) is back and
    /// to the left.
    /// </summary>
    private static Action<Animator> Moving(float speed, float right = 0f, float ahead = 1f) =>
        Set(AppliedSpeed, speed) + Set(Horizontal, right) + Set(Vertical, ahead);

    /// <summary>
    /// Plays whole ticks until the time is reached, so it may overshoot by a part of one: 0.02
    /// seconds takes three ticks, or 0.025. Zero seconds plays none.
    /// </summary>
    private static void Run(Animator animator, float seconds)
    {
        for (var played = 0f; played < seconds; played += Tick)
            animator.Advance(Tick);
    }

    private void LayOut(Strip[] strips)
    {
        var camera = new SceneObject("Camera") { Tag = SceneCamera.MainTag }.Add<SceneCamera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, StripsDown * CellHeight / 2f + 0.1f);
        (camera.Clear, camera.BackgroundColor, camera.Atmospheric) = (CameraClear.Color, Palette.Slate, false);
        // The middle of the cells: their centres run from x = 0 to (6.3 + 5) * 1.5 = 16.95, hence
        // half of 11.3 widths. Vertically the view reaches from 2.1, the top of the first row, to
        // -8.6, just under the last floor at -8.4.
        camera.Transform.Position = new Vector3(
            (StripsAcross * Moments - 0.7f) * CellWidth / 2f,
            CellHeight * (1f - StripsDown / 2f) - 0.1f,
            -10f
        );

        // One mesh serves all cells. Its top is at y = 0, level with the feet, and it lies behind
        // the figure.
        var floor = MeshBuilder.Make(
            "Floor",
            mesh => mesh.Color(Palette.Grass).Box((0, -0.01, 2), (CellWidth * 0.9, 0.02, 0.1))
        );
        foreach (var (index, strip) in strips.Index())
        {
            for (var moment = 0; moment < Moments; moment++)
            {
                var cell = new SceneObject(strip.Name);
                // Strips fill a row before the next one starts, with 0.3 of a cell between the two
                // in a row. Strip 3 at moment 2 stands at x = (6.3 + 2) * 1.5 = 12.45 and y =
                // -2.1.
                cell.Transform.Position = new Vector3(
                    (index % StripsAcross * (Moments + 0.3f) + moment) * CellWidth,
                    -(index / StripsAcross) * CellHeight,
                    0f
                );
                cell.Add<MeshRenderer>(renderer => renderer.Mesh = floor);
                // Divides by one less than Moments so that the last cell shows the full length: a
                // strip of 1.6 seconds is seen at 0, 0.32, 0.64, 0.96, 1.28 and 1.6.
                Posed(strip, strip.Seconds * moment / (Moments - 1))
                    .SetPose(cell.Transform.Position, Quaternion.Euler(0f, -strip.Yaw, 0f));
            }
        }
    }

    private Transform Posed(Strip strip, float seconds)
    {
        var model = _mannequin.Build(strip.Weapon, strip.IsTube).Model;
        var animator = model.Add<Animator>(added => added.Controller = strip.Controller);
        animator.SetInt(WeaponId, strip.Weapon);
        strip.Before?.Invoke(animator);
        // The lead passes even without a Before, which gives the body time to settle into its
        // stance.
        Run(animator, strip.Lead);
        strip.Act?.Invoke(animator);
        Run(animator, seconds);
        // Holds the pose while frames are drawn for the picture.
        animator.Enabled = false;
        return model.Transform;
    }

    /// <summary>
    /// Seconds is the time between the first and last moment. Weapon selects both the mesh in the
    /// hand and the animator's weapon number.
    /// </summary>
    private sealed record Strip(string Name, float Seconds, float Yaw, int Weapon = WeaponPoses.None)
    {
        public AnimatorController Controller { get; init; } = BodyController.Shared;

        /// <summary>Holds a rocket tube in place of the rifle.</summary>
        public bool IsTube { get; init; }

        /// <summary>Runs <see cref="Lead"/> seconds before the first moment.</summary>
        public Action<Animator>? Before { get; init; }
        public float Lead { get; init; } = 2f;

        /// <summary>Runs at the first moment.</summary>
        public Action<Animator>? Act { get; init; }
    }
}
