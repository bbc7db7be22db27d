/*
 * Follows an animation event from a clip to its listeners: the driver on the Body child raises it,
 * the proxy beside the driver passes it up, and the receiver on the character publishes it through
 * OnCallback. The second test calls the receiver directly to check how long a subscription lasts.
 */
using Korvel.Services.Animations;

namespace Korvel.Tests.Services.Animations;

public sealed class AnimationCallbackTests : EngineTest
{
    private static readonly int Swing = AnimationDriver.Hash("Swing");

    private readonly SceneObject _character;
    private readonly AnimationsCallbackReceiver _receiver;
    private readonly AnimationDriver _animator;

    public AnimationCallbackTests()
    {
        _character = new SceneObject("Character").Spawn();
        _receiver = _character.Add(new AnimationsCallbackReceiver());
        var body = new SceneObject("Body");
        _character.AddChild(body);
        body.Add(new AnimationCallbackProxy());
        // The event lies at 0.25 of a 0.5 second clip, so advancing by 0.5 passes it once.
        var swing = new AnimationClip { Length = 0.5f, Events = [new(0.25f, "Damage")] };
        var controller = new AnimationController { States = [new("Idle"), new("Swing", swing)] };
        _animator = body.Add(new AnimationDriver { Controller = controller });
    }

    [Fact]
    public void Clip_events_of_a_child_animator_reach_the_character_stream()
    {
        var heard = new List<string>();
        _receiver.OnCallback().Subscribe(heard.Add);

        _animator.Play(Swing);
        Advance(0.5);

        Assert.Equal(["Damage"], heard);
    }

    [Fact]
    public void Disabling_the_character_drops_its_listeners()
    {
        var heard = new List<string>();
        _receiver.OnCallback().Subscribe(heard.Add);

        // Switching the character back on does not restore the old subscription, so the first
        // "Fire" goes unheard.
        _character.SetActive(false);
        _character.SetActive(true);
        _receiver.AnimationEvent("Fire");
        Assert.Empty(heard);

        // The receiver itself stays usable: whoever subscribes again hears the next event.
        _receiver.OnCallback().Subscribe(heard.Add);
        _receiver.AnimationEvent("Fire");
        Assert.Equal(["Fire"], heard);
    }
}
