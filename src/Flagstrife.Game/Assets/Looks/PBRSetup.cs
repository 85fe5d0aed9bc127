/*
 * Pushes a map's authored light, fog and water values into the render world's global shader
 * values. OnCreate publishes the instance; OnStart then sends everything, applies the current
 * graphics quality and subscribes to later changes until OnDestroy. SetUpFog resends the fog group
 * at any time, while the light group is sent only at start, so later edits to those fields don't
 * reach the shaders.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Quality;

namespace Flagstrife.Game.Assets.Looks;

/// <summary>A map's light, fog and water values, which the shaders read as globals.</summary>
public sealed class PBRSetup : Script
{
    private const float WaterFade = 10f;

    [Authored]
    public Color SunColor = new(0.8f, 0.8f, 0.8f);

    /// <summary>The light of the sky.</summary>
    [Authored]
    public Color GlColor = new(0.3f, 0.3f, 0.3f);

    [Authored]
    public float SpecularShine = 8f;

    [Authored]
    public Texture? Reflection;

    [Authored]
    public Color Sun2Color = Color.White;

    [Authored]
    public Color Gl2Color = new(0.5f, 0.5f, 0.5f);

    [Authored]
    public float SpecShine = 10f;

    [Authored]
    public Texture? Reflection2;

    [Authored]
    public Color FogColor = new(0.82f, 0.93f, 0.94f);

    [Authored]
    public float FogFade = 400f;

    [Authored]
    public float FogHeight = 50f;

    [Authored]
    public float FogStart;

    /// <summary>The rich light rig, then the cheap one.</summary>
    [Authored]
    public SceneObject?[] Lights = [];

    /// <summary>
    /// Names are parsed from strings in UpdateQualityLevel, so renaming a member changes which
    /// level names it accepts.
    /// </summary>
    public enum QualityLevel
    {
        High,
        Medium,
        Low,
    }

    private static readonly SceneSlot<PBRSetup> InstanceSlot = new();

    public static PBRSetup? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public QualityLevel Quality { get; private set; }

    private static ShaderValues Globals => RenderWorld.Globals;

    /// <summary>
    /// Stores the new values before pushing, since PushFog reads the fields. The height must differ
    /// from the start, because their difference is a divisor.
    /// </summary>
    public void SetUpFog(float fogHeight, float fogStart)
    {
        (FogHeight, FogStart) = (fogHeight, fogStart);
        PushFog();
    }

    /// <summary>
    /// Ignores case, so "high" works, but an unknown name throws from Enum.Parse.
    /// </summary>
    public void UpdateQualityLevel(string levelName)
    {
        Quality = Enum.Parse<QualityLevel>(levelName, ignoreCase: true);
        // Low has no keyword of its own: it is the state with both Quality1 and Quality2 off.
        Globals.SetKeyword("Quality1", Quality == QualityLevel.High);
        Globals.SetKeyword("Quality2", Quality == QualityLevel.Medium);
        Lights.ElementAtOrDefault(0)?.SetActive(Quality == QualityLevel.High);
        // The cheap rig serves both Medium and Low. A short array or an empty slot is skipped.
        Lights.ElementAtOrDefault(1)?.SetActive(Quality != QualityLevel.High);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        PushFog();
        PushLight();
        UpdateQualityLevel(PictureQuality.Current.Graphics.ToString());
        DynamicQualitySettings.graphicsQualityChanged += UpdateQualityLevel;
    }

    /// <summary>
    /// The event is static and outlives the scene, so without this it would keep calling a
    /// destroyed script.
    /// </summary>
    protected override void OnDestroy() => DynamicQualitySettings.graphicsQualityChanged -= UpdateQualityLevel;

    private void PushFog()
    {
        Globals.SetColor("fog", FogColor.WithAlpha(1f));
        // Inverse square of the fade distance: 400 gives 1 / 160000, or 0.00000625. FogFade must
        // not be zero.
        Globals.SetFloat("FogDensity", 1f / (FogFade * FogFade));
        Globals.SetFloat("FogHeight", FogHeight);
        Globals.SetFloat("FogStart", FogStart);
        // Sent as a reciprocal: height 50 and start 0 give 0.02.
        Globals.SetFloat("FogRange", 1f / (FogHeight - FogStart));
        Globals.SetFloat("WaterDensity", 1f / WaterFade);
    }

    private void PushLight()
    {
        Globals.SetColor("Sun", SunColor.WithAlpha(1f));
        Globals.SetColor("GL", GlColor.WithAlpha(1f));
        Globals.SetColor("Sun2", Sun2Color.WithAlpha(1f));
        Globals.SetColor("GL2", Gl2Color.WithAlpha(1f));
        Globals.SetTexture("Reflection", Reflection);
        Globals.SetFloat("Shine", SpecularShine);
        Globals.SetTexture("Reflection2", Reflection2);
        Globals.SetFloat("SpecShine", SpecShine);
    }
}
