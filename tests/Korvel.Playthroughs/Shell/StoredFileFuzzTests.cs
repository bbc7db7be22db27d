using Korvel.Playtest.Saves;

namespace Korvel.Playthroughs.Shell;

/// <summary>A short run of the fuzz of every stored file; the playtest command "fuzz" runs a long one.</summary>
public sealed class StoredFileFuzzTests : IDisposable
{
    private const int PerFile = 140;
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("korvel-fuzz");

    public void Dispose() => _scratch.Delete(recursive: true);

    [Fact]
    public void Every_stored_file_damaged_in_every_way_loads_without_a_crash_a_hang_or_a_good_save_lost()
    {
        var report = new StringWriter();
        var fuzz = new StoredFileFuzz(report, _scratch.FullName);
        fuzz.Run(PerFile, fullLoads: 7);

        TestContext.Current.TestOutputHelper?.WriteLine(report.ToString());
        Assert.True(fuzz.Passed, report.ToString());
        Assert.All(fuzz.Tallies.Values, tally => Assert.Equal(PerFile, tally.Cases));
        Assert.Equal(7, fuzz.FullLoads);
    }
}
