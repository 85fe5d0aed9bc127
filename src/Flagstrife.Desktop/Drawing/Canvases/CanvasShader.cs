/*
 * Builds one GL program from two embedded sources, switching parts of the fragment source on by
 * defines, and sets its uniforms. QuadBatch keeps one for each set of shading features, calls Use
 * when the program changes and SetClip before each draw.
 */
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>A program that draws canvas quads, compiled for one set of features.</summary>
internal sealed class CanvasShader : IDisposable
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _screenSize,
        _clipBox,
        _clipRadius;

    public CanvasShader(GL gl, CanvasFeatures features)
    {
        (_gl, _program) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, "canvas.vert.glsl", "");
        Attach(ShaderType.FragmentShader, "canvas.frag.glsl", Defines(features));
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The canvas shader did not link: {gl.GetProgramInfoLog(_program)}");
        // A uniform that the linked program does not use has location -1, and GL ignores writes to
        // that, so the setters need not look at the features.
        _screenSize = gl.GetUniformLocation(_program, "screenSize");
        _clipBox = gl.GetUniformLocation(_program, "clipBox");
        _clipRadius = gl.GetUniformLocation(_program, "clipRadius");
    }

    /// <summary>
    /// Must come before SetClip, because uniforms are written to the program in use. The size stays
    /// with the program until the next call.
    /// </summary>
    public void Use(Vector2 screenSize)
    {
        _gl.UseProgram(_program);
        _gl.Uniform2(_screenSize, screenSize.X, screenSize.Y);
    }

    public void SetClip(Vector2 centre, Vector2 halfSize, float radius)
    {
        _gl.Uniform4(_clipBox, centre.X, centre.Y, halfSize.X, halfSize.Y);
        _gl.Uniform1(_clipRadius, radius);
    }

    public void Dispose() => _gl.DeleteProgram(_program);

    /// <summary>
    /// Blended has no define: it is a state of the device, which QuadBatch switches for each batch.
    /// </summary>
    private static string Defines(CanvasFeatures features) =>
        string.Concat(
            features.HasFlag(CanvasFeatures.Textured) ? "#define TEXTURED\n" : "",
            features.HasFlag(CanvasFeatures.Box) ? "#define BOX\n" : "",
            features.HasFlag(CanvasFeatures.Sweep) ? "#define SWEEP\n" : "",
            features.HasFlag(CanvasFeatures.RoundClip) ? "#define ROUND_CLIP\n" : ""
        );

    /// <summary>The defines go just after the version line, which must come first.</summary>
    private void Attach(ShaderType type, string file, string defines)
    {
        using var source = new StreamReader(typeof(CanvasShader).Assembly.GetManifestResourceStream(file)!);
        var text = source.ReadToEnd();
        // Without a line break IndexOf gives -1, so the defines would go to the very start.
        var afterVersion = text.IndexOf('\n') + 1;
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, text.Insert(afterVersion, defines));
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} did not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_program, shader);
        // An attached shader is only marked here; GL frees it once the program goes.
        _gl.DeleteShader(shader);
    }
}
