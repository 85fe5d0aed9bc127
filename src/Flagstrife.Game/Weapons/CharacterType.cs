namespace Flagstrife.Game.Weapons;

/// <summary>The view that a weapon object belongs to.</summary>
public enum CharacterType
{
    /// <summary>The local player's arms in front of the eye.</summary>
    FPS = 0,

    /// <summary>The whole body.</summary>
    ThirdPerson = 1,
}
