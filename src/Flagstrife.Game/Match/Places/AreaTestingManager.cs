using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Game.Match.Places;

/// <summary>Follows the local player from place to place, and adds up the time spent in each for the missions.</summary>
public sealed class AreaTestingManager : Script
{
    private const int NoPlace = AreaTesting.NoPlace;
    private const int IcelandPlaceOffset = 10;
    private const float CheckSeconds = 2f;

    /// <summary>The local player's place number.</summary>
    public int groundId = NoPlace;

    private int _lastGroundId = NoPlace;
    private float _nextGroundCheckTime;
    private DateTime? _stayStart;

    private static readonly SceneSlot<AreaTestingManager> InstanceSlot = new();

    public static AreaTestingManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The victim's place number when the local player is there too, or else -1.</summary>
    public int IsSameAreaDetected(Transform victimPlayer) => PlaceOf(victimPlayer) == groundId ? groundId : NoPlace;

    public void GroundTimerStart()
    {
        if (groundId != _lastGroundId)
            _stayStart ??= InternetTimeFetcher.GetCurrentDateTime();
    }

    public void GroundTimerStop()
    {
        if (_stayStart is { } start && _lastGroundId != NoPlace)
        {
            var seconds = (InternetTimeFetcher.GetCurrentDateTime() - start).TotalSeconds;
            if (
                seconds > 0
                && MissionDataHolder.Instance?.GetSubParamNameFromId(MissionSubParam.MapPlace, _lastGroundId) is { } key
            )
                SettingsStore.SetInt(key, SettingsStore.GetInt(key) + (int)seconds);
        }
        _stayStart = null;
    }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnFrame()
    {
        if (GameManager.gameState != GameState.Playing || UpdateManager.currentTime <= _nextGroundCheckTime)
            return;
        _nextGroundCheckTime = UpdateManager.currentTime + CheckSeconds;

        var player = GameManager.instance.localPlayer.OrNull();
        groundId = player is null ? NoPlace : PlaceOf(player.Transform);
        if (groundId == NoPlace || player?.IsAlive() != true)
        {
            GroundTimerStop();
            // The next stay is timed afresh, a life begun again where the last one ended included.
            _lastGroundId = NoPlace;
            return;
        }
        // A walk into the next place ends the stay in the last one, which keeps the time spent there.
        if (groundId != _lastGroundId)
            GroundTimerStop();
        GroundTimerStart();
        _lastGroundId = groundId;
    }

    private static int PlaceOf(Transform player)
    {
        var place = AreaTesting.Index(player.Position);
        return place != NoPlace && GameManager.activeSceneName == Constants.IcelandMapName
            ? place + IcelandPlaceOffset
            : place;
    }
}
