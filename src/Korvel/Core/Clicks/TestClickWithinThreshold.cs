using Korvel.Core.Messaging;

namespace Korvel.Core.Clicks;

/// <summary>Logs each tap on its own object, for trying out the click threshold in a test scene.</summary>
public sealed class TestClickWithinThreshold : SceneComponent
{
    protected override void OnStarted() =>
        this.OnClickWithinThresholdAsObservable().Subscribe(_ => Log.Info("Click within threshold!")).AddTo(this);
}
