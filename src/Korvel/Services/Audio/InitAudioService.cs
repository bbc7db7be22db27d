using Korvel.Core.StateMachines;
using Korvel.Services.Registry;

namespace Korvel.Services.Audio;

/// <summary>Starts the sound the first time a game starts or loads; later runs find it started.</summary>
public sealed class InitAudioService : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (ServicesRegistry.Get<AudioService>() is null && FindSettings() is { } settings)
        {
            var service = new AudioService();
            ServicesRegistry.Register(service);
            service.Init(settings);
        }
        stateMachine.StateCompleted(this);
    }

    // TODO(assets): find the settings through the asset system by their type once it has started.
    private static AudioSettings? FindSettings() =>
        AssetCatalog.Contains(nameof(AudioSettings))
            ? KeyedAssets.Load<AudioSettings>(nameof(AudioSettings)).WaitForCompletion()
            : null;
}
