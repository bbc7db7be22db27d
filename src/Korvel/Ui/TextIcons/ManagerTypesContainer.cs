using Korvel.Combat.Officers;

namespace Korvel.Ui.TextIcons;

/// <summary>The picture of one officer, for the rows that show which officers are at work.</summary>
public sealed class ManagerTypeIcon
{
    public ManagerType NeedManagerType;
    public Sprite? ManagerIcon;

    public bool IsManagerIcon(ManagerType type) => type == NeedManagerType;
}

/// <summary>A row of slots that shows the officers behind a figure, one picture per slot in slot order.</summary>
public sealed class ManagerTypesContainer
{
    public ManagerTypeIcon[] managerTypeIcons = [];
    public Image[] availableManagerSlots = [];

    public void HideManagerIconsAtStart()
    {
        foreach (var slot in availableManagerSlots)
            slot.Enabled = false;
    }

    /// <summary>Fills the first slots with the given officers. Slots past them are left alone: hide them all first.</summary>
    public void ShowUnlockedManagerIcons(IReadOnlyList<ManagerType> unlockedManagers)
    {
        if (unlockedManagers.Count > availableManagerSlots.Length)
            throw new IndexOutOfRangeException("Количество купленных оффлайн менеджеров превышает кол-во слотов");
        for (var i = 0; i < unlockedManagers.Count; i++)
        {
            var type = unlockedManagers[i];
            var icon = managerTypeIcons.FirstOrDefault(candidate => candidate.IsManagerIcon(type))
                ?? throw new NullReferenceException($"Не найдена иконка для {type}");
            availableManagerSlots[i].Sprite = icon.ManagerIcon;
            availableManagerSlots[i].Enabled = true;
        }
    }
}
