using Korvel.Engine.Animations;

namespace Korvel.Screens.Cards;

/// <summary>Plays a timeline from its start and finishes when it reaches its end; a skip jumps to the end.</summary>
public sealed class PlayPlayableDirectorStep : ChestOpenEffectStep
{
    public TimelinePlayer? _playableDirector;

    public override void Play()
    {
        base.Play();
        if (_playableDirector is not { } director)
        {
            Finish();
            return;
        }
        director.Stop();
        director.Time = 0;
        director.Evaluate();
        director.Play();
    }

    public override bool Skip()
    {
        if (!Playing || _playableDirector is not { } director)
            return true;
        Playing = false;
        director.Time = director.Duration;
        director.Evaluate();
        // Stopping rewinds the player's clock but leaves the scene as the end left it.
        director.Stop();
        return true;
    }

    public override void Finish()
    {
        Playing = false;
        base.Finish();
        _playableDirector?.Stop();
    }

    protected override void OnUpdate()
    {
        if (Playing && _playableDirector is { } director && director.Time >= director.Duration)
            Finish();
    }
}
