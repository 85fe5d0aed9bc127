/*
 * Holds one static flag, shared by all callers, initially false.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class CharacterBuilderGlobal
{
    public static bool isGloballyCombining;
}
