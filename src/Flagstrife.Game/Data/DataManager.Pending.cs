/*
 * Holds the static instance through which cloud sync reaches the record, and the voice chat flag.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Data;

[Pending]
public partial class DataManager : Script
{
    public static DataManager Instance { get; set; }

    public bool voiceChatEnable;
}
