using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Logging;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud.Zone;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>
/// The map in the HUD's corner, which opens into the full map. North is always up. As a picture it shows a window of
/// <see cref="MapTexture"/>, and its camera stays off and only says where that window is; in real time the camera
/// films the ground below the target, and the full map still shows the picture.
/// </summary>
public sealed partial class bl_MiniMap : ComponentBase
{
    public enum RenderType
    {
        RealTime,
        Picture,
    }

    public enum RenderMode
    {
        Mode2D,
        Mode3D,
    }

    private const float FollowSpeed = 10f;
    private const float ArrowSize = 80f;
    private const float AircraftSize = 50f;
    private const float Mode3DNearClip = 0.015f;
    private const float LayoutRecaptureDelay = 0.2f;

    /// <summary>Looks straight down, with north at the top of its picture.</summary>
    private static readonly Vector3 DownwardView = new(90f, 0f, 0f);

    [Authored]
    public SceneCamera MMCamera;

    [Authored]
    public RenderType m_Type = RenderType.Picture;

    /// <summary>In 3-D the arrow turns with the target's own heading, and the main camera is made ready for the map.</summary>
    [Authored]
    public RenderMode m_Mode = RenderMode.Mode2D;

    /// <summary>The whole map, drawn once.</summary>
    [Authored]
    public Texture? MapTexture;

    /// <summary>The side of the picture that the camera films in real time, in pixels.</summary>
    [Authored]
    public int realTimePixels = 256;

    /// <summary>What the camera films in real time: the ground and what stands on it, but no people.</summary>
    [Authored]
    public int realTimeLayers =
        Layers.All
        & ~(
            1 << GameLayers.UI
            | 1 << GameLayers.Player
            | 1 << GameLayers.Trigger
            | 1 << GameLayers.Body
            | 1 << GameLayers.Char
            | 1 << GameLayers.DeadBody
            | 1 << GameLayers.Projectiles
            | 1 << GameLayers.Smoke
            | 1 << GameLayers.Preview
        );

    /// <summary>How far above the rig the camera films in real time, in metres.</summary>
    [Authored]
    public float realTimeHeight = 400f;

    [Authored]
    public Canvas m_Canvas;

    /// <summary>The masked frame, and a layer of the same shape for icons that may stand outside it.</summary>
    [Authored]
    public RectTransform MMUIRoot,
        MItemUIRoot;

    /// <summary>Fills the frame with the part of the map's picture that is in view.</summary>
    [Authored]
    public RawImage window;

    /// <summary>The ground that the whole picture covers: x and z, in metres.</summary>
    [Authored]
    public Rect WorldSpace;

    [Authored]
    public Image PlayerIcon;

    [Authored]
    public Sprite? playerIconSprite,
        aeroPlaneSprite;

    /// <summary>Half the width of the ground in view, in metres.</summary>
    [Authored]
    public float fullMapCameraSize,
        minimapCameraSize;

    /// <summary>Icons beyond a ring as wide as the frame sit on that ring.</summary>
    [Authored]
    public bool useCompassRotation;

    /// <summary>The share by which areas are drawn larger on the minimap.</summary>
    [Authored]
    public float worldMiniCameraSizeRatio;

    [Authored]
    public ChildCountChanged? childCountChanged;

    public Transform? m_Target;
    public bool targetPlayerAvailable;

    /// <summary>The camera that the map's canvas was given in 3-D.</summary>
    public SceneCamera? renderCamera;

    public static BlueZoneOutsideRestrictedArea? blueZoneOutsideRestrictedArea;

    /// <summary>Tells whether the full map is now closed.</summary>
    public event Action<bool>? minimapSwitched;

    public static bl_MiniMap? Instance { get; private set; }

    public Vector3 TargetPosition => targetPlayerAvailable && m_Target.Exists() ? m_Target.Position : Vector3.Zero;

    /// <summary>The distance from the arrow, in frame units, at which direction markers are at their faintest.</summary>
    public float DistanceFromPlayerToFade =>
        CommonDataHolder.Instance.gameCommonData.distanceInGameToShowIconFromPlayerIconInMinimap * UnitsPerMetre;

    /// <summary>Keeps an icon at its size on the screen while the full map is zoomed.</summary>
    public float IconScale => isFullScreen ? 1f / minimapZoom.Scale : 1f;

    /// <summary>Before the icons, which are placed in its window.</summary>
    public override int Order => -1;

    private float UnitsPerMetre => MMUIRoot.Width / ViewSpan;

    private Vector2 ViewCentre => Level(MMCamera.Transform.Position);

    /// <summary>The square of ground, in metres, that the window shows: the live view's and the picture's alike.</summary>
    private float ViewSpan => 2f * MMCamera.OrthographicSize;

    public void SetTarget(Transform target) => (m_Target, targetPlayerAvailable) = (target, true);

    /// <summary>Whether the window shows what the camera films now.</summary>
    public bool ShowsLiveView => m_Type == RenderType.RealTime && !isFullScreen;

    /// <summary>Shows the map, with the target in the middle, and sets up the camera for the type and mode.</summary>
    public void SetMinimap()
    {
        if (m_Type == RenderType.RealTime && MMCamera.Target is null)
            SetUpLiveView();
        if (m_Mode == RenderMode.Mode3D && renderCamera is null)
            ConfigureCamera();
        window.Enabled = true;
        if (!isFullScreen)
            Transform.Position = TargetPosition.WithY(Transform.Position.Y);
        MMCamera.Enabled = ShowsLiveView;
    }

    public void EnableMinimap(bool enable)
    {
        m_Canvas.SceneObject.SetActive(enable);
        OnMapClicked(false);
    }

    public void SetAeroPlaneSprite() => SetArrow(aeroPlaneSprite, AircraftSize);

    public void ResetPlayerSprite() => SetArrow(playerIconSprite, ArrowSize);

    /// <summary>In frame units from the frame's centre.</summary>
    public Vector2 GetWorldToMinimapPosition(Vector3 world)
    {
        var viewport = (Level(world) - ViewCentre) / ViewSpan + new Vector2(0.5f);
        var place = bl_MiniMapUtils.CalculateMiniMapPosition(new Vector3(viewport, 0f), MMUIRoot);
        return new Vector2(place.X, place.Y);
    }

    /// <summary>The point at sea level that the map shows at a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var viewport = (MMUIRoot.ScreenToLocal(screenPoint) - MMUIRoot.Corner) / MMUIRoot.Size;
        var level = ViewCentre + (viewport - new Vector2(0.5f)) * ViewSpan;
        return new Vector3(level.X, 0f, level.Y);
    }

    /// <summary>Keeps the arrow above every icon.</summary>
    public void OnNewIconCreated() =>
        PlayerIcon.Transform.SiblingIndex = PlayerIcon.Transform.Parent!.Children.Count - 1;

    protected override void OnCreate()
    {
        Instance = this;
        MMCamera.OrthographicSize = minimapCameraSize;
        playerIconSprite ??= PlayerIcon.Sprite;
        ResetPlayerSprite();
        GetMinimapParameters();
        ShowFullMapObjects(false);
    }

    protected override void OnStart()
    {
        GameManager.instance.OrNull()?.SetPlayerPointTransform(PlayerIcon.RectTransform);
        UiReferences.CustomHudPanel?.disabled += SetMe;
    }

    /// <summary>Takes the frame's size again once the layout editor has closed.</summary>
    public void SetMe() => CallLater(RecaptureMinimap, LayoutRecaptureDelay);

    protected override void OnLateFrame()
    {
        var target = m_Target.OrNull() ?? Transform;
        if (!isFullScreen)
            Transform.Position = Vector3.Lerp(
                Transform.Position,
                target.Position.WithY(Transform.Position.Y),
                Maths.Clamp01(Clock.Delta * FollowSpeed)
            );
        StepTransition();

        var arrow = PlayerIcon.RectTransform;
        arrow.AnchoredPosition = isFullScreen ? GetWorldToMinimapPosition(target.Position) : Vector2.Zero;
        var heading = m_Mode == RenderMode.Mode3D ? target.LocalAngles.Y : target.Angles.Y;
        arrow.LocalAngles = new Vector3(0f, 0f, -heading);
        arrow.LocalScale = new Vector3(IconScale);

        if (ShowsLiveView)
        {
            (window.Texture, window.UvRect) = (MMCamera.Target, new Rect(0f, 0f, 1f, 1f));
            return;
        }
        var half = new Vector2(ViewSpan / 2f);
        var corner = (ViewCentre - half - WorldSpace.Min) / WorldSpace.Size;
        var span = 2f * half / WorldSpace.Size;
        (window.Texture, window.UvRect) = (MapTexture, new Rect(corner.X, corner.Y, span.X, span.Y));
    }

    protected override void OnDestroy()
    {
        UiReferences.CustomHudPanel?.disabled -= SetMe;
        (MapTexture, MMCamera.Target) = (null, null);
        if (Instance == this)
            (Instance, blueZoneOutsideRestrictedArea) = (null, null);
    }

    private static Vector2 Level(Vector3 point) => new(point.X, point.Z);

    private void RecaptureMinimap()
    {
        if (!isFullScreen && _sinceToggle >= TransitionSeconds)
            GetMinimapParameters();
    }

    /// <summary>A square picture of the ground, filmed from above the rig and as wide as the frame shows.</summary>
    private void SetUpLiveView()
    {
        MMCamera.Target ??= new RenderTarget(realTimePixels, realTimePixels, "Minimap");
        (MMCamera.Orthographic, MMCamera.CullingMask) = (true, realTimeLayers);
        MMCamera.Transform.LocalPosition = new Vector3(0f, realTimeHeight, 0f);
        MMCamera.Transform.LocalAngles = DownwardView;
        MMCamera.FarClip = 2f * realTimeHeight;
        (MMCamera.Clear, MMCamera.Atmospheric) = (CameraClear.Color, false);
        window.Color = Color.White;
    }

    private SceneCamera? AnyOtherCamera()
    {
        foreach (var camera in RenderWorld.Current.Cameras)
            if (camera != MMCamera)
                return camera;
        return null;
    }

    /// <summary>Our canvases lie over the screen, so only the camera itself has anything to set.</summary>
    private void ConfigureCamera()
    {
        if ((SceneCamera.Main ?? AnyOtherCamera()) is not { } camera)
        {
            DebugHelper.LogWarning("Not to have found a camera to configure,please assign this.");
            return;
        }
        renderCamera = camera;
        camera.NearClip = Mode3DNearClip;
    }

    private void SetArrow(Sprite? sprite, float size)
    {
        if (sprite is not null)
            (PlayerIcon.Sprite, PlayerIcon.RectTransform.Size) = (sprite, new Vector2(size));
    }
}
