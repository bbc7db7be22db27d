using System.Diagnostics.CodeAnalysis;

namespace Korvel.Core.TechGui;

/// <summary>Released tool widgets, queued by their own class until they are asked for again.</summary>
public sealed class TechControllerPool
{
    private readonly Dictionary<Type, Queue<BaseTechController>> _released = [];

    public void Put(BaseTechController controller)
    {
        var type = controller.GetType();
        if (!_released.TryGetValue(type, out var queue))
            _released[type] = queue = new Queue<BaseTechController>();
        queue.Enqueue(controller);
    }

    /// <summary>The longest-released widget of the class that is still alive, if any.</summary>
    public bool TryTake<T>([NotNullWhen(true)] out T? controller)
        where T : BaseTechController
    {
        if (_released.TryGetValue(typeof(T), out var queue))
        {
            while (queue.TryDequeue(out var released))
            {
                if (released.SceneObject.IsDestroyed)
                    continue;
                controller = (T)released;
                return true;
            }
        }
        controller = null;
        return false;
    }

    public int Count<T>()
        where T : BaseTechController => _released.TryGetValue(typeof(T), out var queue) ? queue.Count : 0;
}
