using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Weapons.Models;

/// <summary>The clips that a weapon object puts in place of the body's own.</summary>
public sealed class WeaponAnimationClipsOverrider : AnimationClipsOverrider;
