using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>What one variant of the surface shader does. A software renderer pays for every part, used or not.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Posed = 1,
    DepthOnly = 2,
    Lit = 4,
    Lamps = 8,
    Fog = 16,
    Textured = 32,
    Blended = 64,
}

/// <summary>The texture units that the surface shader reads.</summary>
internal static class SurfaceUnits
{
    public const TextureUnit Picture = TextureUnit.Texture0;
    public const TextureUnit Instances = TextureUnit.Texture5;
    public const TextureUnit Shadows = TextureUnit.Texture6;
    public const TextureUnit Lamps = TextureUnit.Texture7;
}

/// <summary>One compiled variant of the shader that draws every surface of the world.</summary>
internal sealed class SurfaceShader : IDisposable
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly Dictionary<string, int> _locations = [];

    public SurfaceShader(GL gl, SurfaceFeatures features)
    {
        _gl = gl;
        _program = gl.CreateProgram();
        var defines = Enum.GetValues<SurfaceFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature =>
                $"#define {System.Text.Json.JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n"
            );
        var header = "#version 330 core\n" + string.Concat(defines);
        Attach(ShaderType.VertexShader, header, "Surface.vertex.glsl");
        Attach(ShaderType.FragmentShader, header, "Surface.fragment.glsl");
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"The {features} shader does not link: {gl.GetProgramInfoLog(_program)}"
            );

        Use();
        SetSampler("picture", SurfaceUnits.Picture);
        SetSampler("instances", SurfaceUnits.Instances);
        SetSampler("shadows", SurfaceUnits.Shadows);
        SetSampler("lamps", SurfaceUnits.Lamps);
    }

    public void Use() => _gl.UseProgram(_program);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, int x, int y) => _gl.Uniform2(Locate(name), x, y);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Dispose() => _gl.DeleteProgram(_program);

    private void SetSampler(string name, TextureUnit unit) => _gl.Uniform1(Locate(name), unit - TextureUnit.Texture0);

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = _gl.GetUniformLocation(_program, name);
        return location;
    }

    private void Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(
            typeof(SurfaceShader).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file)
        );
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_program, shader);
        _gl.DeleteShader(shader);
    }
}
