namespace Flagstrife.Content.Weapons.Clips;

/// <summary>The pieces of a first-person model that clips move. Each rests at zero.</summary>
internal static class Joints
{
    /// <summary>Everything, about the eye.</summary>
    public const string Rig = nameof(Rig);

    /// <summary>The right arm and all that it holds, about the fist.</summary>
    public const string Gun = nameof(Gun);

    /// <summary>The weapon without the right arm.</summary>
    public const string Held = nameof(Held);
    public const string RightArm = nameof(RightArm);

    /// <summary>The left arm, where it supports the weapon.</summary>
    public const string LeftArm = nameof(LeftArm);

    /// <summary>The left arm and what it carries, where it works by itself.</summary>
    public const string OffHand = nameof(OffHand);
    public const string Magazine = nameof(Magazine);
    public const string Action = nameof(Action);
    public const string Projectile = nameof(Projectile);
}
