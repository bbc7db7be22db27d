namespace Korvel.Analytics.Cloud;

/// <summary>When a save was made and how long the game had been played by then.</summary>
public readonly struct SaveMetadata(DateTime date, TimeSpan timePlayed)
{
    public readonly DateTime date = date;
    public readonly TimeSpan timePlayed = timePlayed;
}
