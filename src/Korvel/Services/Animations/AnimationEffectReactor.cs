using Korvel.Agents.Skins;
using Korvel.Shell.Effects;

namespace Korvel.Services.Animations;

/// <summary>
/// Shows a world effect each time the character's animation sends a given event, such as dust on "Step". The
/// receiver drops its listeners whenever it is disabled, so this listens anew on every enable.
/// </summary>
public sealed class AnimationEffectReactor : SceneComponent
{
    /// <summary>The event text to react to.</summary>
    public string context = "";
    public required AnimationsCallbackReceiver callbackReceiver;
    public WorldEffectInfo effectInfo = new();

    private Func<SceneTransform>? _root;
    private IDisposable? _subscription;

    protected override void OnEnabled()
    {
        _root ??= FindRoot();
        _subscription = callbackReceiver.OnCallback().Subscribe(React);
    }

    protected override void OnDisabled()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    /// <summary>A soldier's effects show at the rig of the look worn when the event comes.</summary>
    private Func<SceneTransform> FindRoot()
    {
        if (Get<KorvelSkinnable>() is not { } skinnable)
            return () => Transform;
        return () => skinnable.SkinView.CurrentValue?.RigRoot ?? Transform;
    }

    private void React(string text)
    {
        if (text == context)
            effectInfo.Show(_root!(), out _);
    }
}
