namespace Korvel.Core.Singletons;

/// <summary>
/// Base of the scene-wide managers, reached through <see cref="Instance"/>. The first live instance wins; a later one
/// removes its own component and leaves its object be. A destroyed instance counts as none, so the next lookup
/// searches the loaded scenes again.
/// </summary>
public abstract class SingletonBehaviour<T> : SceneComponent
    where T : SingletonBehaviour<T>
{
    private static T? instance;

    // A generic class can carry no launch hook, so each closed type enlists its reset the first time it is used.
    static SingletonBehaviour() => SingletonRecords.Enlist(static () => instance = null);

    /// <summary>The recorded instance, or the first one on an active object of the loaded scenes; null when none.</summary>
    public static T? Instance
    {
        get
        {
            if (instance.IsAlive())
                return instance;
            if (Stage.Find<T>() is not { } found)
                return null;
            return instance = found.SceneObject.Get<T>();
        }
    }

    /// <summary>Subclasses that override this call it first.</summary>
    protected override void OnCreated()
    {
        // A lookup may have recorded this very component before its creation ran: it is the rightful instance.
        if (instance.IsAlive() && instance != this)
        {
            DestroyComponent();
            return;
        }
        instance = (T)this;
    }
}
