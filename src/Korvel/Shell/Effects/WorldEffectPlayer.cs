namespace Korvel.Shell.Effects;

/// <summary>Shows its effect where it stands, when an event of its look or screen tells it to.</summary>
public sealed class WorldEffectPlayer : SceneComponent
{
    public WorldEffectInfo effect = new();

    public void Play() => effect.Show<WorldEffect>(Transform, out _);
}
