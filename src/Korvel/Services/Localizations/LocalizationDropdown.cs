using Korvel.Services.Registry;

namespace Korvel.Services.Localizations;

/// <summary>Lists the languages, and stores the chosen one's number under "Language" when the button is pressed.</summary>
public sealed class LocalizationDropdown : SceneComponent
{
    public const string LanguageKey = "Language";

    public required Dropdown dropdown;
    public required Button button;

    protected override void OnStarted()
    {
        var database = ServicesRegistry.Get<LocalizationSourcesDatabase>();
        var languages = database?.Objects ?? [];
        dropdown.SetOptions(languages.Select(language => language.Name));
        var current = ServicesRegistry.Get<LocalizationController>()?.CurrentLanguage;
        dropdown.SetValueWithoutNotify(Math.Max(0, Array.FindIndex(languages, language => language.Name == current)));
        button.OnClick.AddListener(StoreChoice);
    }

    /// <summary>The number, not the place in the list, is what names a language; 0 when it is not in the database.</summary>
    private void StoreChoice()
    {
        var database = ServicesRegistry.Get<LocalizationSourcesDatabase>();
        var languages = database?.Objects ?? [];
        var chosen = dropdown.Value < languages.Length ? languages[dropdown.Value] : null;
        SettingsStore.SetInt(LanguageKey, chosen is null ? 0 : database!.Get(chosen));
    }
}
