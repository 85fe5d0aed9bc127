using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>Gameplay sounds at an object. Without the object or an audio manager they are skipped.</summary>
internal static class Sfx
{
    /// <summary>A volume of 0 is the clip's own.</summary>
    public static void Play(string name, Transform? at, float volume = 0f)
    {
        if (name.Length > 0 && at is not null)
            AudioManager.Instance.OrNull()?.PlaySfx(name, at, gamePlayCategory: true, volume: volume);
    }

    public static void PlayAny(IReadOnlyList<string> names, Transform? at, float volume = 0f)
    {
        if (names.Count > 0)
            Play(Chance.Pick(names), at, volume);
    }
}
