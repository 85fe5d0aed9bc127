/*
 * Holds a settable static instance, and its SetTarget leaves the target unused.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Audio;

[Pending]
public partial class AudioListenerInstance : Script
{
    public static AudioListenerInstance? Instance { get; set; }

    public void SetTarget(Transform? target) { }
}
