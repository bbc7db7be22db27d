namespace Korvel.Engine.Pointers;

/// <summary>Decides who may get pointer events. The module enabled last is in charge; with none, everybody may.</summary>
public class PointerModule : SceneComponent
{
    private static readonly List<PointerModule> Live = [];

    public static PointerModule? Current => Live.Count > 0 ? Live[^1] : null;

    public virtual bool Allows(SceneObject target) => true;

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    [OnLaunch]
    private static void Reset() => Live.Clear();
}
