/*
 * Declares the footstep player's members with empty bodies; constructing it keeps neither argument
 * and playing makes no sound.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Audio;

[Pending]
public partial class FootStepsAudiomanager
{
    public FootStepsAudiomanager(PlayerCommonData data, Transform player) { }

    public bool terrainAvailable;

    public void PlayAudioClip(float volume, Transform player) { }
}
