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
    public Mesh Whole(Color? livery = null) =>
        Mesh.Combine(Parts(livery, Matrix4x4.Identity, withOffHand: false), name);

    /// <summary>The same with what the left hand carries set behind it, all to be seen from the side.</summary>
    public Mesh Displayed(Color? livery = null) =>
        Mesh.Combine(Parts(livery, Matrix4x4.Identity, withOffHand: true), name);

    /// <summary>
    /// Like <see cref="Displayed"/>, for a picture: a plate that the left hand holds face on, such as a shield, stands
    /// smaller behind the gun's grip, so that the gun's outline shows in front of it and not only the plate's.
    /// </summary>
    public Mesh Pictured(Color? livery = null)
    {
        if (OffHand.VertexCount == 0 || !IsFaceOn)
            return Displayed(livery);
        var turned = Matrix4x4.CreateScale(PicturedPlate) * Matrix4x4.CreateRotationY(MathF.PI / 2f);
        var (plate, gun) = (OffHand.Bounds.Transformed(turned), Furniture.Bounds);
        var beside = new Vector3(-0.11f, gun.Center.Y - plate.Center.Y, gun.Min.Z - PicturedGap - plate.Max.Z);
        var parts = Parts(livery, Matrix4x4.Identity, withOffHand: false);
        return Mesh.Combine([.. parts, (OffHand, turned * Matrix4x4.CreateTranslation(beside))], name);
    }

    /// <summary>Lying on its side on y = 0, centred over the origin.</summary>
    /// <remarks>Made when a match first shows one on the ground, so its parts are put together once, not in steps.</remarks>
    public Mesh OnGround()
    {
        var laid = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var bounds = DisplayedBounds().Transformed(laid);
        var place = laid * Matrix4x4.CreateTranslation(-bounds.Center.WithY(bounds.Min.Y));
        return Mesh.Combine(Parts(null, place, withOffHand: true), name);
    }

    /// <summary>The bounds of <see cref="Displayed"/>, without making it.</summary>
    private Bounds DisplayedBounds()
    {
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var point in Furniture.Positions)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        foreach (var point in Unpainted.Positions)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        var behind = Behind;
        foreach (var point in OffHand.Positions)
            (min, max) = (
                Vector3.Min(min, Vector3.Transform(point, behind)),
                Vector3.Max(max, Vector3.Transform(point, behind))
            );
        return min.X <= max.X ? Bounds.FromCorners(min, max) : default;
    }

    /// <summary>The size of a face-on plate in a picture, against the gun's.</summary>
    private const float PicturedPlate = 0.42f;

    /// <summary>The room between such a plate and the gun's grip, so that the grip's outline shows.</summary>
    private const float PicturedGap = 0.02f;

    /// <summary>The off hand's part is wider than deep, and is turned to show its face from the side.</summary>
    private bool IsFaceOn => OffHand.Bounds.Size.X > OffHand.Bounds.Size.Z;

    /// <summary>Where the off hand's part goes, to be seen from the side behind the rest.</summary>
    private Matrix4x4 Behind =>
        IsFaceOn
            ? Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.11f, 0.1f, 0.05f)
            : Matrix4x4.CreateTranslation(-0.035f, 0.05f, 0.11f);

    /// <summary>The furniture in the livery's colours, the unpainted rest and perhaps the off hand's part, all placed.</summary>
    private (Mesh, Matrix4x4)[] Parts(Color? livery, Matrix4x4 place, bool withOffHand)
    {
        // The furniture's own arrays are only read: the painted stand-in shares all but its colours.
        var painted = new Mesh(Furniture.Name)
        {
            Positions = Furniture.Positions,
            Normals = Furniture.Normals,
            Colors = Array.ConvertAll(
                Furniture.Colors,
                shade => (PackedColor)((Color)shade * (livery ?? sketch.Livery))
            ),
            Finishes = Furniture.Finishes,
            Uvs = Furniture.Uvs,
            BoneWeights = Furniture.BoneWeights,
            Indices = Furniture.Indices,
        };
        return withOffHand && OffHand.VertexCount > 0
            ? [(painted, place), (Unpainted, place), (OffHand, Behind * place)]
            : [(painted, place), (Unpainted, place)];
    }
}
