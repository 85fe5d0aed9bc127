namespace Flagstrife.Game.Player.Animation;

/// <summary>The layers of the third-person animator, bottom first.</summary>
public static class BodyLayers
{
    /// <summary>The whole body: stances, travel, dances and deaths.</summary>
    public const int Legs = 0;

    /// <summary>Holding and using the weapon while upright.</summary>
    public const int Chest = 1;

    /// <summary>The arms of a prone player's weapon actions.</summary>
    public const int ProneArms = 2;

    /// <summary>Putting a weapon away and taking one out.</summary>
    public const int WeaponSwitch = 3;

    /// <summary>Short upper-body interruptions: hits, pick-ups and quick throws.</summary>
    public const int Reactions = 4;
}
