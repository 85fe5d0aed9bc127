/*
 * Builds the first-person animation clips for one weapon. For chooses a family by weapon.kind,
 * taking guns, shields and bows from GunClipSet and hand-held things from HandItemClips, then
 * appends the shared draw and put-away clips. Ready and Hide are mirror images made from the same
 * two poses, so a weapon leaves the view by the way it came in.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Content.Weapons.Clips.Take;

namespace Flagstrife.Content.Weapons.Clips;

/// <summary>Which first-person clips each kind of weapon has. The first is its default.</summary>
internal static class WeaponClips
{
    private static readonly Xyz Lowered = (0.04, -0.3, -0.08);
    private static readonly Xyz Drooping = (35, -15, 0);

    public static IEnumerable<AnimationClip> For(WeaponUpgradeData weapon, WeaponSketch sketch)
    {
        var gun = new GunClipSet(weapon, sketch);
        // A kind without an arm of its own falls through to Swallowing, so a new gun kind needs an
        // arm here.
        AnimationClip[] own = weapon.kind switch
        {
            WeaponKind.Generic or WeaponKind.MachineGun or WeaponKind.Minigun or WeaponKind.GrenadeLauncher =>
                gun.SelfLoading(),
            WeaponKind.Sniper => gun.BoltAction(),
            WeaponKind.Shotgun => gun.PumpAction(),
            WeaponKind.Blaster => gun.MagazinePump(),
            WeaponKind.Thumper => gun.BreakAction(),
            WeaponKind.Revolver => gun.Revolver(),
            WeaponKind.Akimbo => gun.Pair(),
            WeaponKind.Shield => gun.Shielded(),
            WeaponKind.RocketLauncher => gun.Rocket(),
            WeaponKind.Bow => gun.Bow(),
            WeaponKind.Crossbow => gun.Crossbow(),
            WeaponKind.Knife => HandItemClips.Knife(weapon.fireTime),
            WeaponKind.BaseballBat => HandItemClips.Swung(weapon.fireTime),
            WeaponKind.Shuriken => HandItemClips.Star(),
            WeaponKind.Thrown => HandItemClips.Thrown(),
            WeaponKind.BodyHands => HandItemClips.Fists(),
            WeaponKind.Swimming => HandItemClips.Swimming(),
            WeaponKind.MediPack => HandItemClips.Dressing(),
            _ => HandItemClips.Swallowing(),
        };
        // The family's clips come first because the first clip is the default; putting Ready in
        // front would change it.
        return [.. own, Ready("ready"), Hide("hide")];
    }

    public static Take Ready(string name) =>
        new Take(name, 0.25).Move(Joints.Rig, Between(Lowered, 0)).Turn(Joints.Gun, Between(Drooping, 0));

    /// <summary>
    /// Runs Ready's poses backwards over 0.15 against Ready's 0.25, so putting away is quicker than
    /// drawing.
    /// </summary>
    public static Take Hide(string name) =>
        new Take(name, 0.15).Move(Joints.Rig, Between(0, Lowered)).Turn(Joints.Gun, Between(0, Drooping));
}
