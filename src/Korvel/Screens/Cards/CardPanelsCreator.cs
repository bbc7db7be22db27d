namespace Korvel.Screens.Cards;

/// <summary>The card tiles a list reuses: it keeps them between uses and makes or drops tiles to fit each new list.</summary>
public sealed class CardPanelsCreator : SceneComponent
{
    public RectTransform? _parent;
    public CardPanel? _template;

    private readonly List<CardPanel> _panels = [];

    public RectTransform? Parent => _parent;

    /// <summary>Exactly <paramref name="amount"/> tiles in the order they were made; surplus ones go from the front.</summary>
    public IReadOnlyList<CardPanel> GetCardPanels(int amount)
    {
        if (_template is null || _parent is null)
            return _panels;
        _template.SceneObject.SetActive(false);
        while (_panels.Count < amount)
        {
            var copy = Cloner.Instantiate(_template.SceneObject, _parent.Transform);
            copy.SetActive(true);
            _panels.Add(copy.Get<CardPanel>()!);
        }
        var surplus = _panels.Count - Math.Max(0, amount);
        for (var i = 0; i < surplus; i++)
            _panels[i].SceneObject.Destroy();
        _panels.RemoveRange(0, surplus);
        return _panels;
    }

    public void DestroyAllPanels()
    {
        foreach (var panel in _panels)
            panel.SceneObject.Destroy();
        _panels.Clear();
    }
}
