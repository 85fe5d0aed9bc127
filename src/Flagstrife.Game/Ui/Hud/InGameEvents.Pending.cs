/*
 * Accepts kill events without showing or counting them, since the event methods are empty.
 * EventKill merely stores its value, and Instance is null until other code sets it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class InGameEvents : Script
{
    public static InGameEvents? Instance { get; set; }
    public int EventKill { get; set; }

    public void FirstBloodEventCall() { }

    public void HeadShotKillEventCall() { }

    public void SurvivorEventCall() { }

    public void RevengeEventCall() { }

    public void MeleeKilleEventCall() { }

    public void LongShotEventCall() { }

    public void ResetAllValues() { }

    public void PreLoadEventSprites() { }
}
