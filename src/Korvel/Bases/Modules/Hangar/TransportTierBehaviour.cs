using Korvel.Engine.Animations;
using Korvel.Services.Animations;

namespace Korvel.Bases.Modules;

/// <summary>The vehicle in a transport's tier model: where passengers sit, what moves it, and what its clips report.</summary>
public sealed class TransportTierBehaviour : SceneComponent
{
    public List<SceneTransform> seatWarpPoints = [];
    public AnimationDriver? animator;
    public AnimationsCallbackReceiver? callbackReceiver;
}
