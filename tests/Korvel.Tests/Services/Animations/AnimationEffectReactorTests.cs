using Korvel.Services;
using Korvel.Services.Animations;
using Korvel.Shell.Effects;

namespace Korvel.Tests.Services.Animations;

public sealed class AnimationEffectReactorTests : EngineTest
{
    private readonly SceneObject _character;
    private readonly AnimationsCallbackReceiver _receiver;
    private readonly SceneObject _effects;

    public AnimationEffectReactorTests()
    {
        _effects = new SceneObject("Effects").Spawn();
        _effects.Add<EffectsManager>();
        var dust = new SceneObject("Dust");
        dust.Add<WorldEffect>();
        _character = new SceneObject("Character").Spawn();
        _receiver = _character.Add(new AnimationsCallbackReceiver());
        _character.Add(
            new AnimationEffectReactor
            {
                context = "Step",
                callbackReceiver = _receiver,
                effectInfo = new WorldEffectInfo
                {
                    source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = dust },
                    positionMode = PositionMode.SnapToTarget,
                },
            }
        );
        _character.Transform.Position = new Vector3(3, 0, 1);
    }

    private int Shown => _effects.Transform.ChildCount;

    [Fact]
    public void Only_its_own_event_shows_the_effect_at_the_character()
    {
        _receiver.AnimationEvent("Fire");
        Assert.Equal(0, Shown);

        _receiver.AnimationEvent("Step");

        Assert.Equal(1, Shown);
        Assert.Equal(new Vector3(3, 0, 1), _effects.Transform.Children[0].Position);
    }

    [Fact]
    public void A_character_switched_off_and_on_again_still_shows_its_effects()
    {
        _character.SetActive(false);
        _receiver.AnimationEvent("Step");
        _character.SetActive(true);

        _receiver.AnimationEvent("Step");

        Assert.Equal(1, Shown);
    }
}
