using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>A weapon's finished meshes, from which every one of its templates and icons is put together.</summary>
public sealed class WeaponModel(string name, WeaponSketch sketch)
{
    public static readonly Mesh Cartridge = MeshBuilder.Make(
        "Cartridge",
        mesh =>
            mesh.Color(Palette.Brass, gloss: 0.6)
                .Lathe((0, 0, -0.027), (0, 0, 1), [(0.0055, 0), (0.0055, 0.036), (0.001, 0.054)], 6)
    );

    /// <summary>For its points and its colour.</summary>
    public WeaponSketch Sketch => sketch;

    public Mesh Furniture { get; } = sketch.Furniture.Build($"{name} furniture");
    public Mesh Metal { get; } = sketch.Metal.Build($"{name} metal");
    public Mesh Magazine { get; } = sketch.Magazine.Build($"{name} magazine");
    public Mesh Action { get; } = sketch.Action.Build($"{name} action");
    public Mesh Projectile { get; } = sketch.Projectile.Build($"{name} projectile");
    public Mesh OffHand { get; } = sketch.OffHand.Build($"{name} off hand");

    /// <summary>Everything in the right hand that a skin leaves alone, at rest.</summary>
    public Mesh Unpainted =>
        field ??= Mesh.Combine(
            [
                .. new[] { Metal, Magazine, Action, Projectile }.Select(mesh => (mesh, Matrix4x4.Identity)),
                .. sketch.Cartridges.Select(place => (Cartridge, Matrix4x4.CreateTranslation(place))),
            ],
            name
        );

    public bool IsEmpty => Furniture.VertexCount == 0;

    /// <summary>What the right hand holds as one mesh, with the furniture's colour in its vertices.</summary>
    public Mesh Whole(Color? livery = null)
    {
        var painted = Furniture.Copy();
        painted.Colors = Array.ConvertAll(
            painted.Colors,
            shade => (PackedColor)((Color)shade * (livery ?? sketch.Livery))
        );
        return Mesh.Combine([(painted, Matrix4x4.Identity), (Unpainted, Matrix4x4.Identity)], name);
    }

    /// <summary>The same with what the left hand carries set behind it, all to be seen from the side.</summary>
    public Mesh Displayed(Color? livery = null)
    {
        if (OffHand.VertexCount == 0)
            return Whole(livery);
        var isBroad = OffHand.Bounds.Size.X > OffHand.Bounds.Size.Z;
        var behind = isBroad
            ? Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.11f, 0.1f, 0.05f)
            : Matrix4x4.CreateTranslation(-0.035f, 0.05f, 0.11f);
        return Mesh.Combine([(Whole(livery), Matrix4x4.Identity), (OffHand, behind)], name);
    }

    /// <summary>Lying on its side on y = 0, centred over the origin.</summary>
    public Mesh OnGround()
    {
        var mesh = Displayed();
        var laid = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var bounds = mesh.Bounds.Transformed(laid);
        return Mesh.Combine([(mesh, laid * Matrix4x4.CreateTranslation(-bounds.Center.WithY(bounds.Min.Y)))], name);
    }
}
