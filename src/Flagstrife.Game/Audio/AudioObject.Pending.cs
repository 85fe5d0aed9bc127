using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Audio;

[Pending]
public partial class AudioObject : Script { }
