using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Audio;

[Pending]
public partial class AudioManager : Script
{
    public static AudioManager Instance { get; set; }

    public void PlaySfx(string audioId, Transform parent, bool gamePlayCategory) { }

    public void StopSfx(string audioId, int uniqueId) { }
}
