namespace Korvel.Services.Utility;

/// <summary>Adjusts a bubble's parts once the bubble has been placed.</summary>
public interface IAlignDataHandler
{
    void Handle(AlignData data);
}
