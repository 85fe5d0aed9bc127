using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Hud.Zone;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Zones;

/// <summary>
/// The shrinking play area: this object is the present circle, and a marker is the next one. Offline it runs its own
/// phases; online it shows what the master sends. All tests are level, against values cached once a frame.
/// </summary>
public sealed partial class RestrictedArea : ComponentBase
{
    private const float OnlineSmoothing = 0.1f;
    private const float NoticeDelay = 1f;

    /// <summary>Where players, bots and air drops are placed. It shrinks with the play area.</summary>
    [Authored]
    public SpawnPoint spawnPoint;

    [Authored]
    public GameModeRestrictedAreaParameter survivalRestrictedAreaParameter = new();

    [Authored]
    public GameModeRestrictedAreaParameter classicRestrictedAreaParameter = new();

    [Authored]
    public bl_MiniMapItem minimapIcon;

    /// <summary>Its transform is the marker of the next circle.</summary>
    [Authored]
    public bl_MiniMapItem nextAreaIcon;

    /// <summary>A child on the rim.</summary>
    [Authored]
    public Transform radiusPoint;

    /// <summary>Icon size for each unit of scale, on the full map.</summary>
    [Authored]
    public float worldIconSizePercentages = 1f;

    /// <summary>Icon size for each unit of scale, on the minimap.</summary>
    [Authored]
    public float minimapIconSizePercentages = 1f;

    [Authored]
    public float maxSpawnRadius;

    [Authored]
    public float minScale = ZoneRules.MinScale;

    /// <summary>Whether a point is a fit centre for the next circle.</summary>
    [Authored]
    public Func<Vector3, bool>? isDryLand;

    /// <summary>The phase under way; -1 before the first.</summary>
    public int currentActiveIndex = -1;

    /// <summary>Whether the bots and the spawner have been told of the circles as they now stand.</summary>
    public bool receivedTimeBeforeNextShrink;

    private IGameModeShrinkingAreaParameter _mode = null!;
    private Transform _nextAreaRadiusPoint = null!;
    private Vector3 _centre;
    private Vector3 _nextCentre;
    private float _radiusSquare;
    private float _nextAreaRadiusSquare;
    private Vector3 _targetScale;
    private bool _isOffline;

    private static readonly SceneSlot<RestrictedArea> InstanceSlot = new();

    public static RestrictedArea? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public Transform nextAreaTransform => nextAreaIcon.Transform;

    public float SpawnRadius => MathF.Min(MathF.Sqrt(_radiusSquare), maxSpawnRadius);

    private float Scale => Transform.LocalScale.X;

    private static RestrictedAreaTimer? Timer => UiReferences.InGamePlayUi.OrNull()?.restrictedAreaTimer.OrNull();

    /// <summary>Until the play area appears everything is inside, unless the check is compulsory. The rim is outside.</summary>
    public bool AmIInSide(Vector3 position, bool compulsarycheck) =>
        !active && !compulsarycheck || MySqrDistanceFromArea(position) < _radiusSquare;

    public bool AmIInSideNextArea(Vector3 position, bool compulsarycheck) =>
        !active && !compulsarycheck || SqrLevelDistance(position, _nextCentre) < _nextAreaRadiusSquare;

    public float MySqrDistanceFromArea(Vector3 target) => SqrLevelDistance(target, _centre);

    /// <summary>Tells the bots and the spawner, once after each shrink, that the circles have changed.</summary>
    public void TimeAlsoReceived()
    {
        if (receivedTimeBeforeNextShrink)
            return;
        receivedTimeBeforeNextShrink = true;
        Measure();
        this.InvokeActionCancelOnDestroy(AnnounceChange, NoticeDelay);
    }

    protected override void OnCreate()
    {
        IGameModeShrinkingAreaParameter? mode = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyalModeShrinkingAreaParameter(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeShrinkingAreaParameter(
                this
            ),
            _ => null,
        };
        if (mode is not null)
        {
            Instance ??= this;
            _mode = mode;
            _isOffline = GameModeManager.Instance.isOfflineCampaignMode;
            PlaceCircles();
            SetUpIcons();
        }
        SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_isOffline)
            SetScale(Vector3.Slerp(Transform.LocalScale, _targetScale, OnlineSmoothing));
        Measure();
    }

    protected override void OnDestroy()
    {
        OnRoundCompleted();
        GameManager.gameRestart -= OnGameRestart;
        WatchMinimap(false);
    }

    private static float SqrLevelDistance(Vector3 from, Vector3 to) => (to - from).Flat.LengthSquared();

    private static void AnnounceChange()
    {
        ControllerScript.currentController.OrNull()?.OnRestrictedAreaChanged();
        PlayerSpawner.Instance.OrNull()?.RestrictedAreaChanged();
    }

    private void PlaceCircles()
    {
        _mode.SetRandomStartPosition();
        Transform.LocalScale =
            nextAreaTransform.LocalScale =
            _startingScale =
            _targetScale =
                _mode.Sizes.scaleWhenAppear;
        nextAreaTransform.Position = Transform.Position;
        _nextAreaRadiusPoint = new SceneObject("NextAreaRadiusPoint", nextAreaTransform).Transform;
        _nextAreaRadiusPoint.Position = radiusPoint.Position;
        Measure();
    }

    private void Measure()
    {
        (_centre, _nextCentre) = (Transform.Position, nextAreaTransform.Position);
        _radiusSquare = SqrLevelDistance(radiusPoint.Position, _centre);
        _nextAreaRadiusSquare = SqrLevelDistance(_nextAreaRadiusPoint.Position, _nextCentre);
    }

    private void SetScale(Vector3 scale)
    {
        Transform.LocalScale = scale;
        SizeIcon(minimapIcon, scale.X);
    }

    private void SetNextScale(float scale)
    {
        nextAreaTransform.LocalScale = new Vector3(scale, nextAreaTransform.LocalScale.Y, scale);
        SizeIcon(nextAreaIcon, scale);
    }
}
