namespace Korvel.Offers.LiveOps;

/// <summary>Keeps the profile document filled with the game's values.</summary>
public interface IDefaultProfileManager
{
    void SetProfile(DefaultProfile profile);

    void Purge();
}
