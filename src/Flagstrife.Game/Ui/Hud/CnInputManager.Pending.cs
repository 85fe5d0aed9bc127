/*
 * Answers each button query with false, whatever the name, and its reset has no effect.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public static partial class CnInputManager
{
    public static bool GetButton(string name) => false;

    public static bool GetButtonDown(string name) => false;

    public static bool GetButtonClick(string name) => false;

    public static void ResetInputs() { }
}
