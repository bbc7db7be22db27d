using Korvel.Playtest.Saves;

namespace Korvel.Playthroughs.Desktop;

/// <summary>
/// The real program killed over and over on one data folder, many times while it writes its save; the playtest
/// command "kills" runs a long trial.
/// </summary>
[Trait("Needs", "Display")]
public sealed class KilledSaveTests : IDisposable
{
    private const int Kills = 9;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("korvel-kills");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Killing_the_program_while_it_saves_always_leaves_a_save_that_loads()
    {
        Assert.SkipWhen(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The program needs a display."
        );
        var trial = new KillTrial(_folder.FullName, seed: 1);
        trial.Prepare();
        trial.Run(Kills);

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{trial.CutShort} of {trial.Kills} quits cut short by a kill, {trial.MidWrite} in the middle of a write:"
                + trial.Record
        );
        Assert.True(trial.CutShort >= Kills / 3, $"only {trial.CutShort} quits were cut short:{trial.Record}");
    }
}
