namespace Korvel.Shell.Effects;

/// <summary>The authored description that an effect was shown from, and to which it goes back.</summary>
public interface IEffectSource
{
    ReleaseStrategy ReleaseStrategy { get; }
    PositionMode PositionMode { get; }

    /// <summary>Seconds.</summary>
    float ReleaseAfter { get; }

    float DistanceFromTarget { get; }

    void Release(SceneObject instance);
}
