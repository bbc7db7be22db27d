namespace Korvel.Services.Registry;

/// <summary>
/// One slot per service type, chosen by the type argument of the call and not by the object's class. It neither
/// creates nor disposes: whoever registers a service owns it.
/// </summary>
public static class ServicesRegistry
{
    private static readonly List<Action> SlotResets = [];
    private static readonly Lock Gate = new();

    /// <summary>Replaces whatever the slot held; null empties it.</summary>
    public static void Register<T>(T? service)
        where T : class, IService => ServiceInstance<T>.Instance = service;

    /// <summary>Empties the slot, whichever instance it holds.</summary>
    public static void Unregister<T>(T? service)
        where T : class, IService => ServiceInstance<T>.Instance = null;

    /// <summary>Null when nothing is registered. A single static read, cheap enough for every frame.</summary>
    public static T? Get<T>()
        where T : class, IService => ServiceInstance<T>.Instance;

    [OnLaunch(Order = OnLaunchAttribute.Foundations + 1)]
    private static void Reset()
    {
        lock (Gate)
        {
            foreach (var reset in SlotResets)
                reset();
        }
    }

    private static class ServiceInstance<T>
        where T : class
    {
        public static T? Instance;

        // Runs on the first use of a slot, so that a launch can empty every slot that was ever filled.
        static ServiceInstance()
        {
            // A scene built on a worker thread may be the first to name a service.
            lock (Gate)
                SlotResets.Add(static () => Instance = null);
        }
    }
}
