using System.Diagnostics;

namespace Korvel.Engine.Animations;

/// <summary>
/// Works out, before a reader such as the drawing reads them, the poses held back of the bodies whose bones it is about
/// to read, the calling thread and a few of the pool's workers each taking bodies in turn. Each body's pose is worked out
/// by the same code as when a bone of it is read, into its own arrays and its own bones, so the bones come out the same
/// as when the reader posed the bodies one by one; a body that shares a bone with another is posed on the calling thread.
/// </summary>
public static class PoseAhead
{
    /// <summary>Fewer bodies than this are posed on the calling thread alone: waking a worker would cost more.</summary>
    private const int WorthSharing = 32;

    private const int BodiesAhead = 8;
    private const int PartsAhead = 4;

    private static readonly Crew Workers = new(Math.Clamp(Environment.ProcessorCount - 1, 0, 3));
    private static BonePoser[] _apart = [];
    private static BonePoser[] _alone = [];
    private static int _gathering;

    /// <summary>
    /// Works out the held-back poses of the bodies that the skinned renderers among these show, as reading their bounds
    /// would, and counts them in <see cref="PoseWork"/> with the time that the calling thread waited for them.
    /// </summary>
    public static void WorkOut(List<ShapeRenderer> renderers)
    {
        var started = Stopwatch.GetTimestamp();
        var (apart, alone) = Gather(renderers);
        if (apart + alone == 0)
            return;
        // What lies above the bodies' bones is brought up to date here, as the scene's tree is this thread's to change;
        // a body whose bones hang under another's held-back pose is posed here with it.
        var posed = 0;
        for (var i = 0; i < apart; i++)
        {
            // A crowd's skeletons lie scattered over the heap: each is asked for a few bodies ahead, then what it reads.
            if (i + BodiesAhead < apart)
                Prefetching.Prefetch(_apart[i + BodiesAhead], 2);
            if (i + PartsAhead < apart)
                _apart[i + PartsAhead].PrefetchReady();
            _apart[i].ReadyWorld();
            posed += _apart[i].IsPoseBehind ? 1 : 0;
        }
        for (var i = 0; i < alone; i++)
        {
            // Posing one may have posed another through a bone that they share, which counted its own.
            if (_alone[i].IsPoseBehind)
            {
                _alone[i].WorkOut();
                posed++;
            }
        }
        if (apart < WorthSharing)
        {
            for (var i = 0; i < apart; i++)
            {
                if (i + 1 < apart)
                    _apart[i + 1].PrefetchPose();
                Pose(_apart[i]);
            }
        }
        else
            Workers.WorkOut(_apart, apart);
        Array.Clear(_apart, 0, apart);
        Array.Clear(_alone, 0, alone);
        PoseWork.Add(posed, started);
    }

    [OnLaunch]
    private static void Reset() => (_apart, _alone, _gathering) = ([], [], 0);

    private static (int Apart, int Alone) Gather(List<ShapeRenderer> renderers)
    {
        var gathering = ++_gathering;
        var (apart, alone) = (0, 0);
        foreach (var renderer in renderers)
        {
            if (renderer is not SkinnedMeshRenderer { Mesh: not null } skinned)
                continue;
            foreach (var poser in skinned.Posers)
            {
                if (!poser.IsPoseBehind || poser.Gathered == gathering)
                    continue;
                poser.Gathered = gathering;
                if (poser.SharesBones)
                    Append(ref _alone, ref alone, poser);
                else
                    Append(ref _apart, ref apart, poser);
            }
        }
        return (apart, alone);
    }

    /// <summary>Works out a body's pose, if it is still behind, and its bones' world poses.</summary>
    private static void Pose(BonePoser poser)
    {
        if (poser.IsPoseBehind)
            poser.WorkOut();
        poser.WorkOutWorld();
    }

    private static void Append(ref BonePoser[] list, ref int count, BonePoser poser)
    {
        if (count == list.Length)
            Array.Resize(ref list, Math.Max(64, 2 * list.Length));
        list[count++] = poser;
    }

    /// <summary>
    /// Threads of the pool that take bodies in small runs beside the calling thread. A worker that starts late finds
    /// every run taken, or takes runs of a later call's bodies: a run is claimed together with its call's count, so no
    /// worker mistakes one call's bodies for another's, and a call returns once its own bodies are all posed.
    /// </summary>
    private sealed class Crew(int helpers) : IThreadPoolWorkItem
    {
        /// <summary>Bodies a claim takes: few, as a worker that the system pauses holds its run up meanwhile.</summary>
        private const int Run = 8;

        private BonePoser[] _posers = [];

        /// <summary>The call's count of bodies in the high half and the next body to claim in the low half.</summary>
        private long _claims;

        private int _done;

        public void WorkOut(BonePoser[] posers, int count)
        {
            _posers = posers;
            Volatile.Write(ref _done, 0);
            Interlocked.Exchange(ref _claims, (long)count << 32);
            for (var i = 0; i < helpers; i++)
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            Take();
            var wait = new SpinWait();
            while (Volatile.Read(ref _done) < count)
                wait.SpinOnce(sleep1Threshold: -1);
        }

        public void Execute()
        {
            var started = Stopwatch.GetTimestamp();
            Take();
            PoseWork.AddHelped(started);
        }

        private void Take()
        {
            while (true)
            {
                var claim = Interlocked.Add(ref _claims, Run) - Run;
                var (count, first) = ((int)(claim >> 32), (int)(claim & uint.MaxValue));
                if (first >= count)
                    return;
                var end = Math.Min(first + Run, count);
                // Read after the claim: the call that set these waits for this run before another call sets them.
                var posers = _posers;
                for (var i = first; i < end; i++)
                {
                    if (i + 1 < end)
                        posers[i + 1].PrefetchPose();
                    Pose(posers[i]);
                }
                Interlocked.Add(ref _done, end - first);
            }
        }
    }
}
