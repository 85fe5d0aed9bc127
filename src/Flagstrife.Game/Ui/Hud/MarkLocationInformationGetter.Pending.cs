/*
 * Answers each lookup, by transform or by id, with an empty string rather than null, whatever the
 * argument.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class MarkLocationInformationGetter
{
    public string GetMarkLocationInformation(Transform hit) => "";

    public string GetUniversalMarkLocationInformation(int id) => "";

    public string GetAllTextMessageAudioName(int id) => "";
}
