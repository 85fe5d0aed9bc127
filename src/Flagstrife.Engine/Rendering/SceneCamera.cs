using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>What a camera puts behind the things it draws.</summary>
public enum CameraClear
{
    Sky,
    Color,

    /// <summary>Keeps the picture so far and draws over it: a weapon camera, or a model in front of a backdrop.</summary>
    Depth,
}

/// <summary>A view of the scene. Cameras draw in order of <see cref="Depth"/>. Conversions also work while disabled.</summary>
public sealed class SceneCamera : Component
{
    public const string MainTag = "MainCamera";
    public const int LayerCount = 32;

    private const float NarrowestView = 1f;
    private const float WidestView = 179f;

    /// <summary>The first live camera tagged "MainCamera".</summary>
    public static SceneCamera? Main => RenderWorld.Current.MainCamera;

    /// <summary>
    /// The live camera whose picture the screen shows: the last one drawn to it in perspective that covers it and
    /// clears what came before. Several may be tagged "MainCamera" at once (a match's and the drop aircraft's), so
    /// levels of detail and streaming follow this one.
    /// </summary>
    public static SceneCamera? Shown => RenderWorld.Current.ShownCamera;

    [Authored]
    public float Depth { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView
    {
        get;
        set => field = Math.Clamp(value, NarrowestView, WidestView);
    } = 60f;

    [Authored]
    public float NearClip { get; set; } = 0.1f;

    [Authored]
    public float FarClip { get; set; } = 5000f;

    [Authored]
    public int CullingMask { get; set; } = ~0;

    /// <summary>For each layer, the distance beyond which it is not drawn; 0 for the far plane.</summary>
    [Authored]
    public float[] LayerCullDistances { get; set; } = new float[LayerCount];

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5f;

    [Authored]
    public CameraClear Clear { get; set; }

    [Authored]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Where the picture goes; the screen when null.</summary>
    [Authored]
    public RenderTarget? Target { get; set; }

    /// <summary>Whether this view gets sun shadows and fog. Orthographic views never do.</summary>
    [Authored]
    public bool Atmospheric { get; set; } = true;

    /// <summary>The part of the picture that is drawn to, in shares of its size from the lower left.</summary>
    [Authored]
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    public int PixelWidth => Target?.Width ?? Screen.Width;
    public int PixelHeight => Target?.Height ?? Screen.Height;
    public float Aspect => PixelWidth * Viewport.Width / (PixelHeight * Viewport.Height);

    private Vector3 PixelOrigin => new(PixelWidth * Viewport.X, PixelHeight * Viewport.Y, 0f);

    private Vector3 PixelExtent => new(PixelWidth * Viewport.Width, PixelHeight * Viewport.Height, 1f);

    /// <summary>From the world to a space with the camera at the origin, looking along z. Scale is ignored.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Maps the near plane to depth 0 and the far plane to depth 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var size = HalfSizeAt(1f) * 2f;
            if (Orthographic)
                return Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, NearClip, FarClip);
            var near = MathF.Max(NearClip, 0.001f);
            return Matrix4x4.CreatePerspectiveLeftHanded(
                size.X * near,
                size.Y * near,
                near,
                MathF.Max(FarClip, near * 2f)
            );
        }
    }

    public Frustum Frustum
    {
        get
        {
            var frustum = Frustum.Of(View * Projection);
            // Taken from the matrix, a distant far plane would be mostly rounding error.
            var forward = Transform.Forward;
            frustum[5] = new Plane(-forward, Vector3.Dot(forward, Transform.Position) + FarClip);
            return frustum;
        }
    }

    /// <summary>Half the width and height of what is seen at a distance along the view.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1f)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f));

    /// <summary>x and y from 0 to 1 across the view; z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var half = HalfSizeAt(local.Z == 0f ? 1e-6f : local.Z);
        return new Vector3(local.AsVector2() / half * 0.5f + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var across = (point.AsVector2() * 2f - Vector2.One) * HalfSizeAt(point.Z);
        return Transform.Position + Vector3.Transform(new Vector3(across, point.Z), Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point) => PixelOrigin + point * PixelExtent;

    public Vector3 ScreenToViewportPoint(Vector3 point) => (point - PixelOrigin) / PixelExtent;

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>A ray that starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var across = Orthographic ? Vector2.Zero : (point * 2f - Vector2.One) * HalfSizeAt(1f);
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(across, 1f)), Transform.Rotation);
        return new Ray(ViewportToWorldPoint(new Vector3(point, NearClip)), direction);
    }

    public Ray ScreenPointToRay(Vector2 point) =>
        ViewportPointToRay(ScreenToViewportPoint(new Vector3(point, 0f)).AsVector4().AsVector2());

    protected override void OnEnable() => RenderWorld.Current.CameraList.Add(this);

    protected override void OnDisable() => RenderWorld.Current.CameraList.Remove(this);
}
