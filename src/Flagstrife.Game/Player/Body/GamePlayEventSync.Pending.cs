/*
 * Exposes six medal counters as plain public fields, which EventKillSet and ResetEventData leave
 * untouched.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Body;

[Pending]
public partial class GamePlayEventSync : Script
{
    public int FirstBlood;
    public int noOfHeadShots;
    public int NoOfSurvivor;
    public int NoOfRevenge;
    public int NoOfMeleeKill;
    public int NoOfLongShot;

    public void EventKillSet(int kills) { }

    public void ResetEventData() { }
}
