using Korvel.Services.Localizations;

namespace Korvel.Tests.Services.Localizations;

public sealed class LocalizationDropdownTests : EngineTest
{
    [Fact]
    public void The_chosen_language_is_stored_by_its_number_when_confirmed()
    {
        Application.DeviceLanguage = "de";
        new TextsFixture();
        Finish(new LocalizationController().Initialize());
        var (dropdown, button) = Controls();

        Step();
        Assert.Equal(["English", "Deutsch"], dropdown.Options);
        Assert.Equal(1, dropdown.Value);

        dropdown.Value = 0;
        Assert.False(SettingsStore.Has(LocalizationDropdown.LanguageKey));
        button.Click();

        Assert.Equal(TextsFixture.EnglishId, SettingsStore.GetInt(LocalizationDropdown.LanguageKey));
    }

    private static (Dropdown Dropdown, Button Button) Controls()
    {
        var root = RectTransform.NewObject("Language");
        root.Add(new Canvas());
        var list = RectTransform.NewObject("List");
        root.AddChild(list);
        var item = RectTransform.NewObject("Item");
        list.AddChild(item);
        list.SetActive(false);
        var caption = RectTransform.NewObject("Caption");
        root.AddChild(caption);
        var dropdown = root.Add(
            new Dropdown
            {
                Caption = caption.Add(new Label()),
                List = list.RectTransform,
                ItemTemplate = item.Add(new Button()),
            }
        );
        var button = RectTransform.NewObject("Confirm");
        root.AddChild(button);
        var confirm = button.Add(new Button());
        root.Add(new LocalizationDropdown { dropdown = dropdown, button = confirm });
        root.Spawn();
        return (dropdown, confirm);
    }
}
