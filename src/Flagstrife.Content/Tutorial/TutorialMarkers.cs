using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Tutorial.Match;

namespace Flagstrife.Content.Tutorial;

/// <summary>What the tutorial marks the ground and its characters with: glowing rings, dotted tracks, arrows.</summary>
internal static class TutorialMarkers
{
    /// <summary>Metres between the dots of a track.</summary>
    private const float DotSpacing = 0.9f;

    private static readonly Color Glow = Theme.Accent;

    /// <summary>
    /// The radius of the ring's glow in metres: well inside the reach at which a walking step counts the player arrived, so that
    /// one whose feet stand on the ring has arrived, and not only one who stands at its middle.
    /// </summary>
    private const double RingRadius = WalkingStep.ArrivedWithin * 0.7;

    private static readonly Lazy<Mesh> RingMesh = new(() =>
        MeshBuilder.Make(
            "TutorialRing",
            mesh =>
                mesh.Color(Glow, glow: 1)
                    .Cylinder(new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0.06f, 0f), RingRadius, sides: 24)
                    .Color(Color.White, glow: 1)
                    .Cylinder(new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0.08f, 0f), 0.35, sides: 16)
        )
    );

    private static readonly Lazy<Mesh> DotMesh = new(() =>
        MeshBuilder.Make(
            "TutorialDot",
            mesh => mesh.Color(Glow, glow: 1).Cylinder(new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0.05f, 0f), 0.12)
        )
    );

    private static readonly Lazy<Mesh> ArrowMesh = new(() =>
        MeshBuilder.Make(
            "TutorialArrow",
            mesh => mesh.Color(Palette.Red, glow: 0.6).Cone(new Vector3(0f, 0.45f, 0f), Vector3.Zero, 0.22, sides: 4)
        )
    );

    private static readonly Lazy<Mesh> FlashMesh = new(() =>
        MeshBuilder.Make(
            "TutorialFlash",
            mesh =>
                mesh.Color(Color.Hex(0xFFD36B), glow: 1).Sphere(Vector3.Zero, new Vector3(0.07f, 0.07f, 0.16f), 6, 4)
        )
    );

    /// <summary>A ring on the ground whose first child is the point to reach.</summary>
    public static SceneObject StopPoint(Transform parent, Vector3 at)
    {
        var ring = Drawn("StopPoint", parent, at, RingMesh.Value);
        ring.AddChild("Target");
        ring.SetActive(false);
        return ring;
    }

    /// <summary>The spot where the player starts, marked like a stop point.</summary>
    public static SceneObject SpawnCircle(Transform parent, Vector3 at)
    {
        var ring = Drawn("SpawnCircle", parent, at, RingMesh.Value);
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A dotted line on the ground from one point to the next.</summary>
    public static SceneObject Track(
        string name,
        Transform parent,
        Vector3 from,
        Vector3 to,
        Func<Vector2, float> ground
    )
    {
        var track = new SceneObject(name, parent);
        var count = Math.Max(1, (int)(Vector3.Distance(from, to) / DotSpacing));
        for (var i = 1; i < count; i++)
        {
            var point = Vector3.Lerp(from, to, (float)i / count);
            Drawn($"Dot{i}", track.Transform, point with { Y = ground(new(point.X, point.Z)) }, DotMesh.Value);
        }
        track.SetActive(false);
        return track;
    }

    /// <summary>The arrow over a bot's head, hidden until the bot arrives.</summary>
    public static SceneObject Arrow(Transform bot)
    {
        var arrow = Drawn("Arrow", bot, new(0f, 2.5f, 0f), ArrowMesh.Value);
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>A muzzle flash that puts itself out.</summary>
    public static void Flash(Transform gun, Vector3 at)
    {
        var flash = Drawn("Flash", gun, at, FlashMesh.Value);
        flash.Add<FlashOut>();
        flash.SetActive(false);
    }

    private static SceneObject Drawn(string name, Transform parent, Vector3 at, Mesh mesh)
    {
        var drawn = new SceneObject(name, parent);
        drawn.Transform.LocalPosition = at;
        drawn.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, Material.Default));
        return drawn;
    }

    /// <summary>Goes out a moment after it is lit.</summary>
    private sealed class FlashOut : Script
    {
        private const float LitSeconds = 0.05f;

        protected override void OnEnable() => CallLater(Out, LitSeconds);

        private void Out() => SceneObject.SetActive(false);
    }
}
