using System.Runtime.ExceptionServices;

namespace Korvel.Engine.Assets;

/// <summary>
/// Runs the parts of a build that share nothing, and gives back what each made in the order given: one after the other,
/// or at once on worker threads for a build that is made ahead of its use.
/// </summary>
public abstract class PartBuilds
{
    public static PartBuilds InTurn { get; } = new OneAfterAnother();

    public static PartBuilds AtOnce { get; } = new AllAtOnce();

    public abstract T[] Run<T>(IReadOnlyList<Func<T>> parts);

    private sealed class OneAfterAnother : PartBuilds
    {
        public override T[] Run<T>(IReadOnlyList<Func<T>> parts)
        {
            var made = new T[parts.Count];
            for (var i = 0; i < parts.Count; i++)
                made[i] = parts[i]();
            return made;
        }
    }

    /// <summary>The first part is made on the calling thread. A failure is the first part's own error, by order.</summary>
    private sealed class AllAtOnce : PartBuilds
    {
        public override T[] Run<T>(IReadOnlyList<Func<T>> parts)
        {
            var made = new T[parts.Count];
            var errors = new Exception?[parts.Count];
            var others = new Task[Math.Max(0, parts.Count - 1)];
            for (var i = 1; i < parts.Count; i++)
            {
                var index = i;
                others[i - 1] = Task.Run(() => Make(index));
            }
            if (parts.Count > 0)
                Make(0);
            Task.WaitAll(others);
            if (Array.Find(errors, error => error is not null) is { } first)
                ExceptionDispatchInfo.Throw(first);
            return made;

            void Make(int index)
            {
                try
                {
                    made[index] = parts[index]();
                }
                catch (Exception error)
                {
                    errors[index] = error;
                }
            }
        }
    }
}
