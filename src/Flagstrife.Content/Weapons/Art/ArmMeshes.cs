using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>The gloved, sleeved arms of the first-person view. Each is one rigid piece about the middle of its fist.</summary>
internal static class ArmMeshes
{
    private static readonly Color Glove = Palette.Leather.Mix(Palette.Polymer, 0.55);
    private static readonly Vector3 Wrist = new(0.022f, -0.014f, -0.062f);
    private static readonly Matrix4x4 Mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>Closed around an upright grip.</summary>
    public static readonly Mesh Right = Arm("Right arm", Matrix4x4.Identity, new Vector3(0.34f, -0.46f, -0.82f));
    public static readonly Mesh Left = Arm("Left arm", Mirrored, new Vector3(-0.34f, -0.46f, -0.82f));

    /// <summary>Closed around the right fist.</summary>
    public static readonly Mesh LeftOverFist = Arm(
        "Left arm over fist",
        Matrix4x4.CreateScale(-1.3f, 1f, 1.2f),
        new Vector3(-0.5f, -0.46f, -0.75f)
    );

    /// <summary>Cupping a handguard from below.</summary>
    public static readonly Mesh LeftUnderGuard = Arm(
        "Left arm under guard",
        Matrix4x4.CreateScale(-1.1f, 1.05f, 1.1f)
            * Matrix4x4.CreateRotationX(MathF.PI * 0.4f)
            * Matrix4x4.CreateRotationZ(MathF.PI * 0.6f),
        new Vector3(-0.5f, -0.55f, -0.68f)
    );

    /// <param name="hand">Turns a right fist with its grip along y into this hand.</param>
    /// <param name="toElbow">The way the forearm runs from the wrist. It is long enough to end out of view.</param>
    private static Mesh Arm(string name, Matrix4x4 hand, Vector3 toElbow)
    {
        var mesh = new MeshBuilder().Smooth(60);
        using (mesh.At(hand))
            Fist(mesh);
        var wrist = Vector3.Transform(Wrist, hand);
        Vector3 Along(float metres) => wrist + toElbow.Normalized * metres;
        return mesh.Color(Glove)
            .Capsule(wrist, Along(0.025f), 0.027, 0.029, 8)
            .Color(Palette.SkinTan)
            .Cylinder(Along(0.03f), Along(0.12f), 0.027, 0.034, 8)
            .Color(Palette.Slate.Shade(0.85))
            .Cylinder(Along(0.11f), Along(0.145f), 0.041, 0.043, 8, 0.005)
            .Color(Palette.Slate, grain: 0.3)
            .Cylinder(Along(0.14f), Along(0.8f), 0.039, 0.07, 8)
            .Build(name);
    }

    public static void Fist(MeshBuilder mesh)
    {
        mesh.Color(Glove)
            .Box((0.026, -0.008, -0.014), (0.026, 0.08, 0.09), 0.011)
            .Capsule((0.016, 0.008, -0.044), (-0.012, 0.028, -0.03), 0.017, 0.012, 8);
        mesh.Color(Palette.Polymer).Box((0.038, -0.008, 0.008), (0.008, 0.064, 0.026), 0.003);
        mesh.Row(
            4,
            (0, -0.0195, -0.003),
            _ =>
                mesh.Color(Glove)
                    .Capsule((0.028, 0.021, 0.024), (0.004, 0.021, 0.042), 0.0105, sides: 6)
                    .Color(Palette.SkinTan)
                    .Capsule((0.002, 0.021, 0.042), (-0.018, 0.021, 0.034), 0.0092, sides: 6)
                    .Capsule((-0.018, 0.021, 0.034), (-0.022, 0.021, 0.015), 0.0088, sides: 6)
        );
        mesh.Color(Palette.SkinTan).Capsule((-0.016, 0.03, -0.026), (-0.024, 0.036, 0.012), 0.011, 0.0095, 6);
    }
}
