namespace Korvel.Content.Quests;

/// <summary>The quests' icon ids. They are saved in no file, but every authored quest names one.</summary>
public static class QuestIcons
{
    public const int Build = 1;
    public const int Upgrade = 2;
    public const int Cash = 3;
    public const int Vehicle = 4;
    public const int Mission = 5;
    public const int Defence = 6;
    public const int Hire = 7;
    public const int Feed = 8;
    public const int Train = 9;
    public const int Recruit = 10;
    public const int Watch = 11;
    public const int Drone = 12;
    public const int Rank = 13;
    public const int Relocate = 14;
    public const int Zombie = 15;
}
