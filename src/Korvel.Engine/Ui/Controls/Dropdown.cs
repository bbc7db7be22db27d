namespace Korvel.Engine.Ui;

/// <summary>Shows the chosen option and, when clicked, a list of all of them above everything else.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    private const int ListOrder = 30000;

    public required Label Caption;

    /// <summary>The list: an inactive child, which should lay out and fit the items.</summary>
    public required RectTransform List;

    /// <summary>A button with a label, inside the list. It is cloned for each option and itself never shown.</summary>
    public required Button ItemTemplate;

    private readonly List<SceneObject> _whileOpen = [];

    [Cloned]
    private string[] _options = [];

    [Cloned]
    private int _value;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public bool IsOpen => _whileOpen.Count > 0;

    [field: Cloned]
    public AuthoredEvent<int> OnValueChanged { get; private set; } = new();

    public void SetOptions(IEnumerable<string> options)
    {
        Close();
        _options = [.. options];
        SetValueWithoutNotify(_value);
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, _options.Length - 1));
        Caption.Text = _options.Length > 0 ? _options[_value] : "";
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (IsUsable)
            Open();
    }

    public void Open()
    {
        if (IsOpen)
            return;

        AddBlocker();
        ItemTemplate.SceneObject.SetActive(false);
        for (var index = 0; index < _options.Length; index++)
            AddItem(index);

        var canvas = List.SceneObject.Get<Canvas>() ?? List.SceneObject.Add(new Canvas());
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, ListOrder);
        List.SceneObject.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen)
            return;

        foreach (var part in _whileOpen)
        {
            part.SetActive(false);
            part.Destroy();
        }
        _whileOpen.Clear();
        List.SceneObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    /// <summary>An unseen sheet under the list. A click on it bubbles up to this control, which closes the list.</summary>
    private void AddBlocker()
    {
        const float beyondAnyScreen = 100_000;
        var blocker = RectTransform.NewObject("Blocker", new Vector2(beyondAnyScreen));
        blocker.Add(new Canvas { OverrideSorting = true, SortingOrder = ListOrder - 1 });
        blocker.Add(new Image { Alpha = 0 });
        _whileOpen.Add(blocker.Spawn(Transform));
    }

    private void AddItem(int index)
    {
        var item = Cloner.Instantiate(ItemTemplate, ItemTemplate.Transform.Parent);
        item.SceneObject.SetActive(true);
        if (item.SceneObject.GetInChildren<Label>(includeInactive: true) is { } label)
            (label.Text, label.Bold) = (_options[index], index == _value);
        item.OnClick.AddListener(() =>
        {
            Close();
            Value = index;
        });
        _whileOpen.Add(item.SceneObject);
    }
}
