/*
 * Times loading the island, then single rays, then whole frames with animated walkers and trigger
 * spheres added. The steps build on each other: rays need the terrain, and the frame measurement
 * reuses the rays. SwingingLimbs makes one controller for all the players, and its clip uses the
 * bone names that AddPlayer gives, so the two loops must keep the same naming and count.
 */
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Benchmarks;

/// <summary>Loading scenery, long rays, and a full match's worth of walking, animated characters.</summary>
internal sealed class PhysicsBenchmark : IslandBenchmark
{
    private const int Players = 40;
    private const int Limbs = 4;
    private const int BonesPerLimb = 3;
    private const int Drops = 2000;
    private const int PlayerLayer = 8;
    private const int HitLayer = 9;

    public override void Run()
    {
        MeasureOnce("load 2 km of terrain and 20,000 solids", BuildIsland);

        // Starting at least 300 m from the edge, a ray of 300 m stays over the terrain.
        var rays = Enumerable
            .Range(0, 4096)
            .Select(_ => new Ray(AnyGround(300f) + Vector3.Up * Chance.Range(1.5f, 12f), AnyHeading()))
            .ToArray();
        var next = 0;
        Measure(
            "300 m ray",
            () => Physics.Raycast(rays[next++ % rays.Length], out _, 300f),
            TimeSpan.FromMicroseconds(10)
        );

        // The limb colliders ignore all layers, their own included, so limbs do not push one
        // another or the scenery.
        for (var layer = 0; layer < Layers.Count; layer++)
            Physics.IgnoreLayerCollision(HitLayer, layer);

        var controller = SwingingLimbs();
        for (var i = 0; i < Players; i++)
            AddPlayer(controller);

        for (var i = 0; i < Drops; i++)
            new SceneObject("Drop").Add<SphereCollider>(drop => drop.IsTrigger = true).Transform.Position = AnyGround(
                0f
            );

        // 40 players with 4 limbs of 3 bones make the 480 colliders in the label.
        Measure(
            "frame: 40 animated walkers, 480 hit colliders, one shot",
            () =>
            {
                StepFrame();
                Physics.Raycast(rays[next++ % rays.Length], out _, 300f);
            },
            TimeSpan.FromMilliseconds(2)
        );
    }

    private static AnimatorController SwingingLimbs()
    {
        var clip = new ClipBuilder("walk", 0.8f, loops: true);
        // The first and last keys are equal, so the loop closes without a jump.
        for (var bone = 0; bone < Limbs * BonesPerLimb; bone++)
            clip.Angles(
                $"Bone{bone}",
                (0f, Vector3.Right * -30f),
                (0.5f, Vector3.Right * 30f),
                (1f, Vector3.Right * -30f)
            );

        var controller = new AnimatorController("Walker");
        controller.AddLayer("Base").Add("Walk", clip.Build());
        return controller;
    }

    private void AddPlayer(AnimatorController controller)
    {
        var player = new SceneObject("Player") { Layer = PlayerLayer };
        player.Transform.Position = AnyGround(600f) + Vector3.Up * 5f;
        var parent = player;
        for (var bone = 0; bone < Limbs * BonesPerLimb; bone++)
        {
            // Bones 0, 3, 6 and 9 start a limb at the player; the others hang 0.3 below the bone
            // before them.
            parent =
                bone % BonesPerLimb == 0
                    ? player.AddChild($"Bone{bone}", Vector3.Up)
                    : parent.AddChild($"Bone{bone}", Vector3.Up * -0.3f);
            parent.Layer = HitLayer;
            parent.Add<CapsuleCollider>(limb => (limb.Radius, limb.Height) = (0.08f, 0.35f));
        }

        player.Add<CharacterController>(body =>
            (body.Radius, body.Height, body.Center) = (0.35f, 1.8f, Vector3.Up * 0.9f)
        );
        player.Add<Animator>(animator => animator.Controller = controller);
        // Added after the CharacterController, which its OnCreate requires.
        player.Add<Walker>();
    }

    /// <summary>Runs in a wide circle, into whatever is in the way.</summary>
    private sealed class Walker : Script
    {
        private CharacterController _body;

        protected override void OnCreate() => _body = Require<CharacterController>();

        protected override void OnFrame()
        {
            // 8 degrees a second at 6 m/s makes a circle of about 43 m radius, closed in 45 s.
            Transform.Rotate(Vector3.Up * 8f * Clock.Delta);
            // The steady 10 m/s downwards brings the player to the ground from the 5 m at which it
            // was placed.
            _body.Move((Transform.Forward * 6f - Vector3.Up * 10f) * Clock.Delta);
        }
    }
}
