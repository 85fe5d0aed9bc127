/*
 * Gives code in this namespace a voice chat manager whose methods have empty bodies, so calling
 * them changes nothing, and whose Instance stays null until it is assigned.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class VoiceChatManager : Script
{
    public static VoiceChatManager? Instance { get; set; }

    public void SetTeamToken(int teamId) { }

    public void PlayersInMyTeam(List<int> playerIds) { }

    public void StartRecording(bool record) { }

    public void EnableNetVoiceChatObject(bool enable) { }

    public void TeamMicOn() { }

    public void GlobalMicOn() { }

    public void MuteMic() { }

    public void TeamSoundOn() { }

    public void GlobalSoundOn() { }

    public void MuteSound() { }
}
