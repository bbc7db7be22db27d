using Korvel.Shell.Holders;

namespace Korvel.Recruits.Staff;

/// <summary>The staff of the loaded center.</summary>
public static class CurrentStaff
{
    public static StaffController Controller =>
        Game.CurrentCenter?.StaffController ?? throw new InvalidOperationException("No center with staff is loaded.");
}
