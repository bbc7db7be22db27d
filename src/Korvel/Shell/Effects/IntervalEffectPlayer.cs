namespace Korvel.Shell.Effects;

/// <summary>Shows its effect where it stands every few seconds, the first time one interval after it starts.</summary>
public sealed class IntervalEffectPlayer : SceneComponent
{
    public WorldEffectInfo effectInfo = new();
    public float interval = 5;

    private IDisposable? _sub;

    protected override void OnStarted() =>
        _sub = FrameStreams
            .Interval(interval)
            .Subscribe(this, static (_, player) => player.effectInfo.Show<WorldEffect>(player.Transform, out var _));

    protected override void OnDestroyed() => _sub?.Dispose();
}
