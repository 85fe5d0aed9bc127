namespace Flagstrife.Engine.Sound;

/// <summary>Where an audio device plugs in. Until one does, sounds keep their time but nothing is synthesised or mixed.</summary>
public static class Speakers
{
    public static bool AreConnected => Runtime.Get<SoundSystem>().Mixer is not null;

    /// <summary>Sends all sound to a mixer, which the device then reads.</summary>
    public static void Connect(Mixer mixer) => Runtime.Get<SoundSystem>().Mixer = mixer;
}
