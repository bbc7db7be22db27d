namespace Korvel.Engine.Tests.Storage;

public class StorageTests : EngineTest
{
    [Fact]
    public void Settings_persist_without_an_explicit_save()
    {
        SettingsStore.SetInt("sessions", 4);
        SettingsStore.SetFloat("volume", 0.5f);
        SettingsStore.SetString("name", "Корвел");
        Relaunch();

        Assert.Equal(
            (4, 0.5f, "Корвел"),
            (SettingsStore.GetInt("sessions"), SettingsStore.GetFloat("volume"), SettingsStore.GetString("name"))
        );
        Assert.Equal(-1, SettingsStore.GetInt("name", fallback: -1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"sessions\": 4")]
    [InlineData("{\"sessions\": 4, \"sessions\": 5}")]
    public void A_damaged_settings_file_means_defaults_and_a_warning(string text)
    {
        File.WriteAllText(Path.Combine(DataPath, SettingsStore.FileName), text);
        Relaunch();

        Assert.False(SettingsStore.Has("sessions"));
        Assert.Contains(
            "Warning: The settings file is damaged",
            File.ReadAllText(Path.Combine(DataPath, Log.FileName))
        );
    }

    [Fact]
    public void A_read_sees_the_last_of_many_background_writes_and_no_temporary_file_stays()
    {
        var path = Path.Combine(DataPath, "Saves", "autosave.sav");
        for (byte i = 0; i < 20; i++)
            SafeFile.WriteInBackground(path, [i]);

        Assert.Equal([19], SafeFile.Read(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void The_log_stays_bounded()
    {
        for (var i = 0; i < 500; i++)
            Log.Info(new string('x', 10_000));
        Assert.InRange(new DirectoryInfo(DataPath).GetFiles().Sum(file => file.Length), 1_000_000, 2_200_000);
    }
}
