/*
 * Gives names to unit directions, zero and identity values, in a class apart from the Constants of
 * the Definitions namespace. Vector and quaternion structs cannot be const, so these are static
 * readonly.
 */
namespace Flagstrife.Game.Core;

/// <summary>The game's fixed vocabulary: names, keys and ids that several features share.</summary>
public static partial class Constants
{
    public static readonly Vector3 Vector3Up = Vector3.UnitY;
    public static readonly Vector3 Vector3Down = -Vector3.UnitY;
    public static readonly Vector3 Vector3Left = -Vector3.UnitX;
    public static readonly Vector3 Vector3Right = Vector3.UnitX;
    /// <summary>
    /// Z grows forward here, so back is (0, 0, -1).
    /// </summary>
    public static readonly Vector3 Vector3Back = -Vector3.UnitZ;
    public static readonly Vector3 Vector3Forward = Vector3.UnitZ;
    public static readonly Vector3 Vector3Zero = Vector3.Zero;
    public static readonly Vector3 Vector3One = Vector3.One;
    public static readonly Vector2 Vector2Up = Vector2.UnitY;
    public static readonly Vector2 Vector2Zero = Vector2.Zero;
    public static readonly Quaternion QuaternionIdentity = Quaternion.Identity;
}
