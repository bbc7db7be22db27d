using Korvel.Services.Animations;

namespace Korvel.Tests.Services.Animations;

public sealed class AgentManipulatorTests : EngineTest
{
    private static readonly int Salute = AnimationDriver.Hash("Salute");

    [Fact]
    public void A_staged_character_stops_walking_and_strikes_its_pose_a_second_later()
    {
        var character = new SceneObject("Character");
        var walker = character.Add(new NavigationAgent());
        var animator = character.Add(
            new AnimationDriver { Controller = new() { States = [new("Idle"), new("Salute")] } }
        );
        character.Add(new AgentManipulator { state = Salute });

        character.Spawn();
        Step();
        Assert.False(walker.Enabled);
        Advance(0.9);
        Assert.NotEqual(Salute, animator.CurrentStateHash);

        Advance(0.2);
        Assert.Equal(Salute, animator.CurrentStateHash);
        character.Require<AgentManipulator>().Pause();
        Assert.Equal(0, animator.Speed);
    }
}
