using Korvel.Shell.Holders;

namespace Korvel.Agents.Skins;

/// <summary>Puts its look outdoors as soon as a base with a light of day is current.</summary>
public sealed class OutdoorsAutoSet : SceneComponent
{
    private IDisposable? _wait;

    protected override void OnStarted() =>
        _wait = FrameStreams
            .AfterFrames(2)
            .SelectMany(_ => FrameStreams.EveryUpdate())
            .Where(_ => Game.CurrentCenter?.DayNightMaterialsController is not null)
            .Take(1)
            .Subscribe(this, static (_, auto) => auto.SwitchOn());

    protected override void OnDestroyed() => _wait?.Dispose();

    private void SwitchOn()
    {
        if (Get<BaseOutdoorsHandler>() is { } handler)
            handler.Outdoors = true;
    }
}
