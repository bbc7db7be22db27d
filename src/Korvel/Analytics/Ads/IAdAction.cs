namespace Korvel.Analytics.Ads;

/// <summary>The feature on whose behalf an advertisement is shown; it hears exactly one outcome per showing.</summary>
public interface IAdAction
{
    AdSource AdSource { get; }

    void OnFinish();

    void OnFail();
}
