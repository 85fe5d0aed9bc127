/*
 * Stages one sample for each entry of Materials, in a grid before a fixed camera, and takes the
 * same picture at three quality settings. Build runs once, so between pictures only RenderQuality
 * changes, and a difference between them comes from the quality. The order of the array decides
 * where each material stands and whether its sample is mirrored.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Proving;

/// <summary>Shows every kind of material in front of a backdrop at each quality, so that every shader gets compiled.</summary>
public sealed class MaterialsScenario : Scenario
{
    private const int Columns = 5;

    protected override void Play()
    {
        Stage(Build);
        Picture("high");
        RenderQuality.Current = RenderQuality.Medium;
        Picture("medium");
        RenderQuality.Current = RenderQuality.Low;
        Picture("low");
    }

    private static void Build()
    {
        UiKit.Canvas("Backdrop").Behind().With(UiKit.Backdrop()).Mount();
        // Clearing depth alone leaves the backdrop canvas, drawn behind, visible around the
        // samples.
        var camera = new SceneObject("Camera").Add<SceneCamera>(view =>
            (view.Clear, view.FieldOfView) = (CameraClear.Depth, 25f)
        );
        camera.Transform.Position = new Vector3(0f, 0f, -16f);

        var ball = new MeshBuilder().Smooth().Sphere(0, 1, 24, 12).Build();
        var lamp = new MeshBuilder().Color(Palette.White, glow: 1).Box(0, 1.4, angles: (20, 30, 0)).Build();
        foreach (var (i, material) in Materials().Index())
        {
            // The two materials with animated emission get the glowing box, the others the ball.
            var sample = new SceneObject("Sample").Add<MeshRenderer>();
            (sample.Mesh, sample.Material) = (material.Has(MaterialValues.AnimatedEmission) ? lamp : ball, material);
            // Five to a row, centred on x = 0: sample 7 is in column 2 of row 1, so it stands at x
            // = 0, y = -1.3.
            sample.Transform.Position = new Vector3((i % Columns - 2) * 2.4f, 1.3f - i / Columns * 2.6f, 0f);
            // Odd samples are mirrored by a negative scale, which reverses the winding of their
            // triangles, so culling and lighting are tried both ways.
            sample.Transform.LocalScale = new Vector3(i % 2 == 0 ? 1f : -1f, 1f, 1f);
        }
    }

    private static Material[] Materials()
    {
        // Six squares each way; the odd ones have zero alpha, which gives the cutout material
        // holes to cut.
        var checks = Texture.Paint(
            64,
            64,
            uv => ((int)(uv.X * 6f) + (int)(uv.Y * 6f)) % 2 == 0 ? Color.White : Palette.Teal.WithAlpha(0f)
        );

        var outlined = Material.Lit(Palette.Blue);
        outlined.SetFloat(MaterialValues.Outline, 0.05f);
        var dissolving = Material.Unlit(Palette.Pink, Blending.Alpha);
        dissolving.SetFloat(MaterialValues.Dissolve, 0.5f);
        var bumped = new Material { Shading = Shading.Layered, Color = Palette.Tan };
        foreach (var name in MaterialValues.LayerNormalMaps)
            bumped.SetTexture(
                name,
                Texture.Paint(32, 32, uv => new Color(0.5f + 0.35f * MathF.Sin(uv.X * MathF.Tau * 2f), 0.5f, 0.9f))
            );
        var pulsing = new Material();
        pulsing.SetFloat(MaterialValues.AnimatedEmission, 1f);
        pulsing.SetColor(MaterialValues.EmissionColor, Palette.Orange);
        // Copied once the emission values are set, so it starts with them, and the image settings
        // below go to the copy.
        var flipBook = pulsing.Copy();
        flipBook.SetFloat(MaterialValues.UseEmissionImage, 1f);
        flipBook.SetTexture(MaterialValues.EmissionImage, checks);
        flipBook.SetVector(MaterialValues.AnimationTile, new Vector4(2f));

        // Ten entries fill two rows; an eleventh would start a third at y = -3.9.
        return
        [
            new() { Color = Palette.Red, Gloss = 0.9f },
            Material.Lit(Color.White, checks),
            new()
            {
                MainTexture = checks,
                Blending = Blending.Cutout,
                DoubleSided = true,
            },
            new()
            {
                Color = Palette.Glass.WithAlpha(0.4f),
                Blending = Blending.Alpha,
                Gloss = 1f,
            },
            Material.Unlit(Palette.Green, Blending.Additive),
            outlined,
            dissolving,
            bumped,
            pulsing,
            flipBook,
        ];
    }
}
