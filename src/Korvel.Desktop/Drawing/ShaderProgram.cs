/*
 * Builds a GPU program from two embedded sources and sets its uniforms by name. The constructor
 * compiles and links both stages or throws, so a constructed object holds a linked program. The
 * setters write to whichever program is current, so Use must come before them.
 */
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>A program linked from the embedded files NAME.vertex.glsl and NAME.fragment.glsl.</summary>
internal class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string name, params IEnumerable<string> defines)
    {
        _gl = gl;
        _program = gl.CreateProgram();
        // GLSL wants #version ahead of any other directive, so it leads and the defines follow; "A
        // 1" becomes the line "#define A 1" in both stages.
        var header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(ShaderType.VertexShader, header, $"{name}.vertex.glsl");
        Attach(ShaderType.FragmentShader, header, $"{name}.fragment.glsl");
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The {name} shader does not link: {gl.GetProgramInfoLog(_program)}");
    }

    public void Use() => _gl.UseProgram(_program);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, int x, int y) => _gl.Uniform2(Locate(name), x, y);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// System.Numerics stores a matrix row by row and OpenGL reads columns, so with no transpose
    /// asked for, matrix * vector in the shader equals row vector * matrix here.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Dispose() => _gl.DeleteProgram(_program);

    public void SetSampler(string name, TextureUnit unit) => _gl.Uniform1(Locate(name), unit - TextureUnit.Texture0);

    private int Locate(string name)
    {
        // A name that is no active uniform gives -1, which is cached too and which glUniform
        // silently ignores.
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = _gl.GetUniformLocation(_program, name);
        return location;
    }

    private void Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file)
        );
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_program, shader);
        // While attached, the shader is only marked for deletion; it goes when the program does.
        _gl.DeleteShader(shader);
    }
}
