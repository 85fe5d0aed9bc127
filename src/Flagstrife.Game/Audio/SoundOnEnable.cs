using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Audio;

/// <summary>Plays a gameplay sound from its object each time the object appears, as a pooled effect does.</summary>
public sealed class SoundOnEnable : Component
{
    [Authored]
    public string audioId = "";

    protected override void OnEnable() =>
        AudioManager.Instance.OrNull()?.PlaySfx(audioId, Transform, gamePlayCategory: true);
}
