/*
 * Checks that an AnimationEffectReactor turns its own animation event into a world effect at the
 * right place. Events are raised by hand on the receiver that AddReactor puts beside the reactor.
 * A snapped effect appears under the object holding the EffectsManager, where Shown counts it; a
 * parented one is looked for under the rig of the soldier's current look.
 */
using Korvel.Core.Skins;
using Korvel.Services.Animations;
using Korvel.Services.Sources;
using Korvel.Shell.Effects;
using Korvel.Tests.Core.Skins;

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
        _character = new SceneObject("Character").Spawn();
        // Away from the origin, so an effect left at a default position would be noticed.
        _character.Transform.Position = new Vector3(3, 0, 1);
        _receiver = AddReactor(_character, PositionMode.SnapToTarget);
    }

    /// <summary>
    /// Counts direct children only, which suits the snapped placement; an effect parented to its
    /// target is not found here.
    /// </summary>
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
        // Raised while the character is off, this adds nothing to the final count of 1.
        _receiver.AnimationEvent("Step");
        _character.SetActive(true);

        // Switching off drops the receiver's listeners, so the reactor must have subscribed again
        // for this event to show anything.
        _receiver.AnimationEvent("Step");

        Assert.Equal(1, Shown);
    }

    [Fact]
    public void A_soldier_shows_its_effects_at_the_rig_of_the_look_it_wears_at_the_time()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"), (KorvelSkinType.Shower, "Towel"));
        soldier.SetSkin(KorvelSkinType.Default, null);
        var receiver = AddReactor(soldier.SceneObject, PositionMode.ParentToTarget);
        // The look changes after the reactor was added, so the reactor has to find the rig when
        // the event comes and not keep the one from its start.
        soldier.SetSkin(KorvelSkinType.Shower, null);

        receiver.AnimationEvent("Step");

        var rig = soldier.SkinView.CurrentValue!.RigRoot!;
        Assert.Equal("Towel", rig.Parent!.SceneObject.Name);
        Assert.Single(rig.SceneObject.GetAllInChildren<WorldEffect>());
    }

    /// <summary>A receiver and a reactor that raises dust on "Step".</summary>
    private static AnimationsCallbackReceiver AddReactor(SceneObject character, PositionMode placement)
    {
        // Serves as the source to show effects from and is not spawned itself.
        var dust = new SceneObject("Dust");
        dust.Add<WorldEffect>();
        var receiver = character.Add(new AnimationsCallbackReceiver());
        character.Add(
            new AnimationEffectReactor
            {
                context = "Step",
                callbackReceiver = receiver,
                effectInfo = new WorldEffectInfo
                {
                    source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = dust },
                    positionMode = placement,
                },
            }
        );
        return receiver;
    }
}
