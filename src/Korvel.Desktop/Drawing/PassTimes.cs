using System.Diagnostics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvel.Desktop.Drawing;

/// <summary>
/// Where a frame's drawing goes, step by step, for the bench. Each step ends by waiting for the renderer to finish
/// it, so that a renderer which works behind the program's back is charged to the step that gave it the work; that
/// waiting keeps its threads from overlapping one step with the next, so a frame measured so takes longer than one
/// that is not. The samples are those that passed the depth test in drawing, four a pixel in a multisampled target;
/// copies and clears add none. The shaded pixels are the runs of the fragment shader, where the renderer counts them:
/// one for each pixel that a triangle touches and that no depth test ruled out before shading, whatever its samples.
/// </summary>
public sealed partial class PassTimes
{
    private readonly Dictionary<string, Step> _steps = [];
    private readonly List<string> _order = [];
    private Mark _last;
    private int _frames;
    private uint _query;
    private uint _shadedQuery;
    private bool? _countsShading;

    /// <summary>The query of fragment shader runs, which a renderer with pipeline statistics has.</summary>
    private const QueryTarget Shading = (QueryTarget)0x82F4;

    /// <summary>The steps in the order that a frame first took them.</summary>
    public IEnumerable<(string Name, Step Step)> Steps
    {
        get
        {
            foreach (var name in _order)
                yield return (name, _steps[name]);
        }
    }

    /// <summary>The frames measured since the last <see cref="Clear"/>.</summary>
    public int Frames => _frames;

    public void Clear()
    {
        _steps.Clear();
        _order.Clear();
        _frames = 0;
    }

    internal void StartFrame(DrawContext context)
    {
        context.Gl.Finish();
        _frames++;
        if (_query == 0)
            (_query, _shadedQuery) = (context.Gl.GenQuery(), context.Gl.GenQuery());
        _countsShading ??= context.Gl.IsExtensionPresent("GL_ARB_pipeline_statistics_query");
        _last = Now(context);
        Begin(context.Gl);
    }

    private void Begin(GL gl)
    {
        gl.BeginQuery(QueryTarget.SamplesPassed, _query);
        if (_countsShading == true)
            gl.BeginQuery(Shading, _shadedQuery);
    }

    /// <summary>Charges all since the last mark to this step, once the renderer has done it.</summary>
    /// <param name="last">Whether the frame ends with this step.</param>
    internal void End(string step, DrawContext context, bool last = false)
    {
        var gl = context.Gl;
        gl.EndQuery(QueryTarget.SamplesPassed);
        if (_countsShading == true)
            gl.EndQuery(Shading);
        gl.Finish();
        var now = Now(context);
        gl.GetQueryObject(_query, QueryObjectParameterName.Result, out ulong samples);
        var shaded = 0UL;
        if (_countsShading == true)
            gl.GetQueryObject(_shadedQuery, QueryObjectParameterName.Result, out shaded);
        if (!_steps.TryGetValue(step, out var sum))
        {
            _order.Add(step);
            sum = new Step();
        }
        _steps[step] = sum with
        {
            Milliseconds = sum.Milliseconds + (now.Wall - _last.Wall),
            ProcessorMilliseconds = sum.ProcessorMilliseconds + (now.Process - _last.Process),
            ThreadMilliseconds = sum.ThreadMilliseconds + (now.Thread - _last.Thread),
            DrawCalls = sum.DrawCalls + (now.DrawCalls - _last.DrawCalls),
            Triangles = sum.Triangles + (now.Triangles - _last.Triangles),
            Samples = sum.Samples + (long)samples,
            Shaded = sum.Shaded + (long)shaded,
        };
        // The bookkeeping itself is left out of the next step.
        _last = Now(context);
        if (!last)
            Begin(gl);
    }

    private static Mark Now(DrawContext context) =>
        new(
            Stopwatch.GetElapsedTime(0).TotalMilliseconds,
            CpuMilliseconds(ProcessClock),
            CpuMilliseconds(ThreadClock),
            context.DrawCalls,
            context.Triangles
        );

    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    /// <summary>The processor time of the process or of this thread, to the nanosecond where the system tells it.</summary>
    private static double CpuMilliseconds(int clock)
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(clock, out var time) != 0)
            return double.NaN;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    private readonly record struct Mark(double Wall, double Process, double Thread, int DrawCalls, int Triangles);

    /// <summary>The sums over the frames measured.</summary>
    public readonly record struct Step(
        double Milliseconds,
        double ProcessorMilliseconds,
        double ThreadMilliseconds,
        long DrawCalls,
        long Triangles,
        long Samples,
        long Shaded = 0
    );
}
