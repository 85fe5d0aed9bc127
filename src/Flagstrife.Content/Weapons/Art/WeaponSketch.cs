using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using static Flagstrife.Content.Kits.Meshes.Palette;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>
/// What a weapon's recipe draws on. The origin is the middle of the right fist, +z is the way it points, and every
/// piece is drawn in that one space.
/// </summary>
public sealed partial class WeaponSketch
{
    /// <summary>The stock, the guard and whatever else a skin colours. Drawn in whites and greys, which shade that colour.</summary>
    public MeshBuilder Furniture { get; } = new MeshBuilder().Color(Color.White, gloss: 0.1);

    /// <summary>The rest of what does not move.</summary>
    public MeshBuilder Metal { get; } = Steelwork(Gunmetal);

    public MeshBuilder Magazine { get; } = Steelwork(Polymer);

    /// <summary>What moves when the weapon is worked: a slide, a bolt, a pump, a cylinder, barrels or a string.</summary>
    public MeshBuilder Action { get; } = Steelwork(Steel.Shade(0.7));

    /// <summary>The rocket or the arrow that lies ready.</summary>
    public MeshBuilder Projectile { get; } = new();

    /// <summary>What the left hand carries, about that fist.</summary>
    public MeshBuilder OffHand { get; } = new();

    /// <summary>The furniture's colour without a skin.</summary>
    public Color Livery { get; set; } = Polymer;

    /// <summary>Where a shot leaves.</summary>
    public Xyz Muzzle { get; set; }

    /// <summary>Where the eye is when the weapon's first-person hold is zero. Sights set it.</summary>
    public Xyz Eye { get; set; } = (-0.2, 0.15, -0.48);

    /// <summary>Where the left hand cups the weapon from below, if it does.</summary>
    public Xyz? Foregrip { get; set; }

    public Xyz MagazineSeat { get; set; }

    /// <summary>The point about which the action turns.</summary>
    public Xyz ActionPivot { get; set; }

    /// <summary>Where cartridges show, as on a belt or in a cylinder.</summary>
    public List<Xyz> Cartridges { get; } = [];

    private static MeshBuilder Steelwork(Color color) => new MeshBuilder().Color(color, gloss: 0.35);
}
