/*
 * Builds one OpenGL program from an embedded GLSL resource, compiling the same text once per stage
 * under different defines. The constructor does all the slow work: it expands includes, compiles,
 * links, and then looks up uniforms, texture units and uniform blocks by the names of enum
 * members, which the GLSL must match. Set afterwards needs only an array lookup. GraphicsDevice
 * keeps one instance for each name and set of features, and deletes the program through Handle.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>One variant of a shader. A file holds both stages, told apart by the define <c>Vertex</c>; what goes from one to the other is declared <c>passed</c>.</summary>
internal sealed partial class ShaderProgram
{
    private readonly GL _gl;
    private readonly int[] _locations;

    public ShaderProgram(GL gl, string name, ShaderFeatures features)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature}\n");
        var source = string.Concat(defines) + Read(name);
        Attach(ShaderType.VertexShader, "#define Vertex\n#define passed out\n" + source, name);
        Attach(ShaderType.FragmentShader, "#define Fragment\n#define passed in\n" + source, name);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"Shader {name} ({features}) does not link: {gl.GetProgramInfoLog(Handle)}"
            );

        // Uniform1 below writes to the current program, so this one has to be current first.
        gl.UseProgram(Handle);
        // Set indexes this array by the enum's value, so the values of Uniform must run from 0
        // without gaps: the member with value 2 reads the third entry. A uniform that this variant
        // lacks gets -1.
        _locations = [.. Enum.GetNames<Uniform>().Select(uniform => gl.GetUniformLocation(Handle, $"u{uniform}"))];
        // Points each sampler at the unit that GraphicsDevice.Select activates for the same slot,
        // so TextureSlot.Main feeds uMainMap.
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(gl.GetUniformLocation(Handle, $"u{slot}Map"), (int)slot);
        foreach (var block in Enum.GetValues<UniformBlock>())
        {
            var index = gl.GetUniformBlockIndex(Handle, block.ToString());
            // OpenGL answers with the largest uint when the variant has no such block.
            if (index != uint.MaxValue)
                gl.UniformBlockBinding(Handle, index, (uint)block);
        }
    }

    public uint Handle { get; }

    /// <summary>The program must be current.</summary>
    public void Set(Uniform uniform, Vector4 value)
    {
        if (_locations[(int)uniform] >= 0)
            _gl.Uniform4(_locations[(int)uniform], value.X, value.Y, value.Z, value.W);
    }

    private void Attach(ShaderType stage, string source, string name)
    {
        var shader = _gl.CreateShader(stage);
        // GLSL wants the version ahead of everything else, so it goes on here, before the defines.
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"Shader {name} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(Handle, shader);
        // Only marks the shader for deletion; it lives on while attached and goes with the
        // program.
        _gl.DeleteShader(shader);
    }

    private static string Read(string name)
    {
        using var stream =
            typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new FileNotFoundException($"There is no shader named {name}.");
        using var reader = new StreamReader(stream);
        // Included text is expanded in turn, so includes must not form a circle.
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex("""#include "(\w+)\.glsl["]""")]
    private static partial Regex Include();
}
