namespace Korvel.Shell.Errors;

/// <summary>What made a multi-step operation fail; the hundreds group the codes.</summary>
public enum ProjectErrors
{
    Unknown = 0,
    NoConnection = 20,
    ServerTimeFetchingFailed = 21,
    Saves = 100,
    NoSaveAtPath = 101,
    IncompatibleSave = 102,
    SaveDeserializationException = 103,
    BackupSaveFail = 104,
    CloudSaveFail = 105,
    Logic = 200,
    NoEntityWithType = 201,
    Relocation = 202,
    Versions = 300,
    ObsoleteVersion = 301,
    WipeIsNeeded = 302,
    InEditorOnly = 550,
}
