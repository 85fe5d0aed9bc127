/*
 * Places the drop aircraft at the start of a course and ends the flight when it has gone far
 * enough. Creation picks the helper that names the mode's courses; enabling chooses one, turns and
 * places the aircraft, sets DropAircraftController cruising and reports both ends to GameManager.
 * From then on a check about once a second compares the distance flown with the course's length,
 * and past it acts as if the player had pressed the jump button.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Flight;

/// <summary>Sets the drop aircraft on a course when it is switched on, and drops the local player at the course's end.</summary>
public sealed class HelicopterMotion : Script
{
    private const float CheckSeconds = 1f;

    [Authored]
    public FollowTargetCamera followTargetCamera;

    /// <summary>Each has two children: the start, which faces along the course, and the end.</summary>
    [Authored]
    public List<Transform> paths = [];

    [Authored]
    public List<Transform> classicPaths = [];

    /// <summary>Where a jumping player is placed.</summary>
    [Authored]
    public Transform spawnPoint;

    private IGameModeHelicopterMotion? _gameModeHelicopterMotion;
    /// <summary>
    /// Infinite until a course is set, so the distance check cannot drop the player before then.
    /// </summary>
    private float _distanceToTravelBeforeAutoDrop = float.PositiveInfinity;
    private Vector3 _startingHelicopterPosition;
    private float _sinceCheck;

    private static readonly SceneSlot<HelicopterMotion> InstanceSlot = new();

    public static HelicopterMotion? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    protected override void OnCreate()
    {
        Instance = this;
        _gameModeHelicopterMotion = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new SurvivalModeHelicopterMotion(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeHelicopterMotion(this),
            _ => null,
        };
    }

    protected override void OnEnable()
    {
        // A mode without a helper, or with an empty list of courses, leaves the aircraft where it
        // stands and not cruising.
        if (_gameModeHelicopterMotion?.GetHelicopterPaths() is not { Count: > 0 } courses)
            return;
        // Online, the index comes from a room property, so that clients reading the same value fly
        // the same course. It is clamped to the list: with 3 courses, 7 becomes 2 and -1 becomes
        // 0.
        var index = GameModeManager.Instance.isOfflineCampaignMode
            ? Chance.Range(0, courses.Count)
            : Math.Clamp(NetPropertiesHelper.GetHelicopterPathProperty(), 0, courses.Count - 1);
        var (start, end) = (courses[index].Children[0], courses[index].Children[1]);

        Transform.Rotation = Quaternion.Look(start.Forward);
        Transform.Position = start.Position;
        _distanceToTravelBeforeAutoDrop = Vector3.Distance(start.Position, end.Position);
        _startingHelicopterPosition = start.Position.Flat;
        Require<DropAircraftController>().startingHelicopter = true;
        GameManager.instance.DropHelicopterStarted(start.Position, end.Position);
    }

    protected override void OnFrame()
    {
        _sinceCheck += Clock.Delta;
        if (_sinceCheck <= CheckSeconds)
            return;
        _sinceCheck = 0f;
        // Measured on the ground plane from the start, so the height that DropAircraftController
        // imposes does not count as distance flown. The drop may come up to about a second late.
        if (Vector3.Distance(Transform.Position.Flat, _startingHelicopterPosition) > _distanceToTravelBeforeAutoDrop)
            UiReferences.InGamePlayUi.OnSpawnPlayerButtonClicked();
    }
}
