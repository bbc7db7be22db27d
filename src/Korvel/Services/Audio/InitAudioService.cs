using Korvel.Core.StateMachines;
using Korvel.Services.Assets;
using Korvel.Services.Registry;

namespace Korvel.Services.Audio;

/// <summary>Starts the sound the first time a game starts or loads; later runs find it started.</summary>
public sealed class InitAudioService : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (ServicesRegistry.Get<AudioService>() is null && AssetSystem.GetObject<AudioSettings>() is { } settings)
        {
            var service = new AudioService();
            ServicesRegistry.Register(service);
            service.Init(settings);
        }
        stateMachine.StateCompleted(this);
    }
}
