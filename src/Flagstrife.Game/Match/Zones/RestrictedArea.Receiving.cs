/*
 * Applies the circles, time and phase sent by the master, standing in for the phase loop that runs
 * only offline.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Match.Zones;

// What the network twin passes on from the master.
public sealed partial class RestrictedArea
{
    /// <summary>The centre moves at once; the size follows smoothly.</summary>
    public void ReceiveTransform(Vector3 pos, float scale)
    {
        _targetScale = new Vector3(scale, _targetScale.Y, scale);
        Transform.Position = pos;
    }

    public void ReceiveNextAreaTransform(Vector3 pos, float scale)
    {
        nextAreaTransform.Position = pos;
        SetNextScale(scale);
    }

    public void ReceiveTimeLeftToRestrictionPlay(ushort seconds)
    {
        // Zero is ignored, so the timer keeps its last reading.
        if (seconds != 0)
            Timer?.SyncTime(seconds);
    }

    public void ReceiveEnableCountDown() => Timer?.EnableCountdown();

    public void ReceiveCurrentActiveIndexOfShrinkingParameter(int index)
    {
        // The index is stored first, because the calls below read it.
        currentActiveIndex = index;
        HideLineInLatePhases();
        ShowPhaseIcons();
        // True only for the call that ended respawning, so a repeated index leaves the life count
        // alone.
        if (EndRespawningInLastPhase())
            UiReferences.InGamePlayUi.lifeCountParent.SetActive(false);
    }
}
