namespace Korvel.Ui.Playables;

public interface IPlayable
{
    void Play();

    void Reset();
}

/// <summary>Tells when it has played to its end.</summary>
public interface IFinishedPlayable
{
    ReadOnlyReactiveProperty<bool> Finished { get; }

    void Delete();
}

/// <summary>An effects holder that offers particle systems to the effects it plays.</summary>
public interface IVFXPlayable
{
    IReadOnlyList<ParticleSystem> Particles { get; }
}

/// <summary>An effects holder that offers a bubble for the effects it plays to punch.</summary>
public interface IBubbleRectable
{
    RectTransform? BubbleRect { get; }
}
