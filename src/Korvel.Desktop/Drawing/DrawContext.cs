using Raylib_cs;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>What the passes of one frame share.</summary>
public sealed class DrawContext(GL gl, TextureCache textures)
{
    public GL Gl { get; } = gl;
    public TextureCache Textures { get; } = textures;

    /// <summary>In real pixels.</summary>
    public int Width { get; private set; }

    /// <summary>In real pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Null while the world is switched off and only the UI shows.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The camera's matrix as the depth buffer was filled with it. World passes use this one.</summary>
    public Matrix4x4 WorldToClip { get; internal set; }

    /// <summary>Each pass adds its own, for the benchmarks.</summary>
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }

    /// <summary>Set by the bench to see where the frames' drawing goes; null in play, when no step waits for another.</summary>
    public PassTimes? Times { get; set; }

    /// <summary>Logical screen units, origin bottom left, to clip space.</summary>
    public static Matrix4x4 ScreenProjection =>
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);

    /// <summary>Sets <see cref="Rlgl"/> up for two-sided shapes with premultiplied alpha that leave the depth alone.</summary>
    public void Begin(Matrix4x4 toClip, bool depthTest = false)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(toClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Gl.Enable(EnableCap.Blend);
        Gl.Disable(EnableCap.CullFace);
        Gl.DepthMask(false);
        if (depthTest)
            Gl.Enable(EnableCap.DepthTest);
        else
            Gl.Disable(EnableCap.DepthTest);
    }

    internal void StartFrame(int width, int height)
    {
        (Width, Height, Camera) = (width, height, Camera.Current);
        (DrawCalls, Triangles) = (0, 0);
        Times?.StartFrame(this);
    }

    /// <summary>Ends a step of the frame for <see cref="Times"/>.</summary>
    internal void End(string step, bool last = false) => Times?.End(step, this, last);
}
