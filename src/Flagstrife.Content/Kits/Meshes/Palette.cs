/*
 * Holds fixed named colours, each built from its own hex literal, and two extension methods that
 * derive variants from any colour. No field is computed from another, so their order is free, and
 * changing one literal leaves the neighbouring tones as they were. The fields are read-only, and
 * both methods return a new colour, so a variant made for one model cannot alter what another
 * reads. Shade multiplies red, green and blue and carries alpha over unchanged; it clamps nothing
 * itself, so a channel of 0.9 at brightness 1.2 becomes 1.08. Mix moves towards a second colour
 * instead, which can also change the hue.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.Kits.Meshes;

/// <summary>The colours that every model is painted from, so that the whole world looks made by one hand.</summary>
public static class Palette
{
    // Land
    public static readonly Color Grass = Color.Hex(0x74974C);
    public static readonly Color GrassDry = Color.Hex(0xA9AE5C);
    /// <summary>
    /// Not a plain Shade of Grass: red falls from 0x74 to 0x52 while green falls only from 0x97 to
    /// 0x7F, so the tone turns greener as it darkens. Retune both by hand if the grass changes.
    /// </summary>
    public static readonly Color GrassDark = Color.Hex(0x527F3E);
    public static readonly Color Leaf = Color.Hex(0x5C9842);
    public static readonly Color LeafLight = Color.Hex(0x8DB84E);
    public static readonly Color LeafAutumn = Color.Hex(0xD68F38);
    public static readonly Color Pine = Color.Hex(0x35694A);
    public static readonly Color Bark = Color.Hex(0x6A4E3A);
    public static readonly Color Dirt = Color.Hex(0x94734F);
    public static readonly Color Mud = Color.Hex(0x66503C);
    public static readonly Color Sand = Color.Hex(0xE0CD9A);
    public static readonly Color Rock = Color.Hex(0x8C8A86);
    /// <summary>
    /// Red falls from 0x8C in Rock to 0x62 here, but blue only from 0x86 to 0x6A, so blue becomes
    /// the strongest channel and the dark tone is cooler than a multiplied one.
    /// </summary>
    public static readonly Color RockDark = Color.Hex(0x62636A);
    public static readonly Color Snow = Color.Hex(0xF0F4F8);
    public static readonly Color Ice = Color.Hex(0xB5DCE8);
    public static readonly Color Water = Color.Hex(0x3C9BB5);

    // Buildings
    public static readonly Color Plaster = Color.Hex(0xE6DCC6);
    public static readonly Color Concrete = Color.Hex(0xB0AEA6);
    public static readonly Color ConcreteDark = Color.Hex(0x7E7F7E);
    public static readonly Color Asphalt = Color.Hex(0x505359);
    public static readonly Color Brick = Color.Hex(0xAC5F48);
    public static readonly Color RoofTile = Color.Hex(0xB4513C);
    public static readonly Color Slate = Color.Hex(0x505E70);
    public static readonly Color Wood = Color.Hex(0xA87A4C);
    public static readonly Color WoodLight = Color.Hex(0xCFA873);
    public static readonly Color WoodDark = Color.Hex(0x6B472E);
    public static readonly Color Rust = Color.Hex(0x96553A);
    public static readonly Color Glass = Color.Hex(0x86B8CE);

    // Equipment
    public static readonly Color Steel = Color.Hex(0xA2AAB2);
    public static readonly Color Gunmetal = Color.Hex(0x4A5059);
    public static readonly Color Polymer = Color.Hex(0x30333A);
    public static readonly Color Rubber = Color.Hex(0x26272B);
    public static readonly Color Brass = Color.Hex(0xCFA548);
    public static readonly Color Copper = Color.Hex(0xBC7046);
    public static readonly Color Gold = Color.Hex(0xF0BE3C);
    public static readonly Color Olive = Color.Hex(0x646E42);
    public static readonly Color Khaki = Color.Hex(0xB5A377);
    public static readonly Color Tan = Color.Hex(0xC4A378);
    public static readonly Color Navy = Color.Hex(0x2F4062);
    public static readonly Color Denim = Color.Hex(0x486891);
    public static readonly Color Leather = Color.Hex(0x7A5034);
    public static readonly Color Canvas = Color.Hex(0xCBBF9F);

    // People
    public static readonly Color SkinLight = Color.Hex(0xEDC2A0);
    public static readonly Color SkinTan = Color.Hex(0xCF9A70);
    public static readonly Color SkinBrown = Color.Hex(0x9C6846);
    public static readonly Color SkinDark = Color.Hex(0x6A4530);
    public static readonly Color HairBlack = Color.Hex(0x2A2422);
    public static readonly Color HairBrown = Color.Hex(0x5A3C28);
    public static readonly Color HairBlond = Color.Hex(0xD2AE66);

    // Paint and light
    public static readonly Color White = Color.Hex(0xF2F1EC);
    public static readonly Color Grey = Color.Hex(0x8E9296);
    /// <summary>
    /// Every channel is above zero, so Shade can still lighten it; a pure black multiplied by any
    /// brightness would stay black.
    /// </summary>
    public static readonly Color Black = Color.Hex(0x1E1F23);
    public static readonly Color Red = Color.Hex(0xCE4238);
    public static readonly Color Orange = Color.Hex(0xEE8630);
    public static readonly Color Yellow = Color.Hex(0xF3C83E);
    public static readonly Color Green = Color.Hex(0x4FA65A);
    public static readonly Color Teal = Color.Hex(0x35A29C);
    public static readonly Color Blue = Color.Hex(0x3C7CCB);
    public static readonly Color Purple = Color.Hex(0x8659BE);
    public static readonly Color Pink = Color.Hex(0xE67CA4);
    public static readonly Color Blood = Color.Hex(0x8E1418);
    /// <summary>
    /// Red is already at 0xFF, so a Shade above 1 pushes that channel past full.
    /// </summary>
    public static readonly Color Fire = Color.Hex(0xFF9A30);
    public static readonly Color Lamp = Color.Hex(0xFFE6AC);

    /// <summary>Darker below 1, lighter above.</summary>
    public static Color Shade(this Color color, double brightness) =>
        new(color.R * (float)brightness, color.G * (float)brightness, color.B * (float)brightness, color.A);

    /// <summary>
    /// The share belongs to the second colour, so the order of the two matters: at 0.25 the result
    /// is three quarters the first and one quarter the other, at 0 it is the first alone.
    /// </summary>
    public static Color Mix(this Color color, Color other, double share) => Color.Lerp(color, other, (float)share);
}
