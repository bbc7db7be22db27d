using Korvel.Core.Commands;
using Korvel.Core.Singletons;
using Korvel.Ui.Handlers;

namespace Korvel.Ui.Screens;

/// <summary>
/// Opens every screen by its id through one queue, once a frame after all other work. It keeps the showing screens, a
/// lock count that keeps a second exclusive screen out, and a preparing count that keeps a second creation out.
/// </summary>
public sealed class UiManager : SingletonBehaviour<UiManager>, ICommandBuffer
{
    public UiElementInfo[] elementInfos = [];

    /// <summary>The roots that new screens go under: within the safe area, over the raw screen, and scaled by height.</summary>
    public SceneTransform? expandedSafe;
    public SceneTransform? expandedRaw;
    public SceneTransform? scaledRaw;

    /// <summary>Keeps the main UI inside the safe area once start-up switches it on.</summary>
    public SceneComponent? mainSafePadding;

    private static readonly Comparison<UiCommand> ByPriority = static (a, b) => a.priority.CompareTo(b.priority);

    private readonly List<UiCommand> _pass = [];
    private int lockingElements;
    private int preparingElements;
    private UIElement?[] elements = [];
    private List<UIElement> activeElements = [];
    private Signal<UIElement>? onAfterHide;
    private Signal<UIElement>? onAfterShow;
    private Signal<UiManager>? onAfterUpdate;
    private List<UiCommand>? commandBuffer;
    private bool isEnabled;
    private CancellationTokenSource tokenSource = new();

    public bool IsPreparingElement { get; private set; }
    public bool IsLocked => lockingElements > 0;
    public bool IsPreparingInner => preparingElements > 0;
    public bool LockedOrPreparing => lockingElements > 0 || IsPreparingElement;

    public int PreparingElements
    {
        get => preparingElements;
        set
        {
            preparingElements = Math.Max(0, value);
            if (preparingElements > 0)
                IsPreparingElement = true;
        }
    }

    /// <summary>The showing elements, in the order they were shown.</summary>
    public IReadOnlyList<UIElement> ActiveElements => activeElements;

    public Observable<UIElement> OnAfterShow => onAfterShow ??= new Signal<UIElement>();
    public Observable<UIElement> OnAfterHide => onAfterHide ??= new Signal<UIElement>();

    /// <summary>The manager, after every queue pass.</summary>
    public Observable<UiManager> OnAfterUpdate => onAfterUpdate ??= new Signal<UiManager>();

    /// <summary>One value, at the end of the first pass at which nothing is being created.</summary>
    public Observable<UiManager> OnNotPreparing => OnAfterUpdate.Where(static m => !m.IsPreparingElement).Take(1);

    /// <summary>One value, at the end of the first pass at which no exclusive screen shows and nothing is being created.</summary>
    public Observable<UiManager> OnNotLockedOrPreparing =>
        OnAfterUpdate.Where(static m => m.lockingElements <= 0 && !m.IsPreparingElement).Take(1);

    /// <summary>The queue runs after every other late update of the frame.</summary>
    protected override int LateUpdateOrder => int.MaxValue;

    public void Initialize()
    {
        elements = new UIElement?[elementInfos.Length];
        activeElements = [];
        commandBuffer = [];
        IsPreparingElement = false;
        isEnabled = true;
        ResetToken();
    }

    public void ActivateMainSafePadding()
    {
        if (mainSafePadding is not null)
            mainSafePadding.Enabled = true;
    }

    public void ShowUiElement(
        UiElementType type,
        object? obj = null,
        TransitionMode mode = TransitionMode.OpenOrClose,
        bool force = false,
        bool ignorePreparing = false,
        int priority = 0,
        Action<UIElement?>? callback = null,
        CancellationToken ct = default
    ) =>
        AddUiCommand(
            new UiCommand
            {
                uiElementType = type,
                context = obj,
                mode = mode,
                force = force,
                ignorePreparing = ignorePreparing,
                priority = priority,
                callback = callback,
                ct = ct,
            }
        );

    public void ShowUiElement(
        UiElementInfo info,
        object? obj = null,
        TransitionMode mode = TransitionMode.OpenOrClose,
        bool force = false,
        bool ignorePreparing = false,
        int priority = 0,
        CancellationToken ct = default
    ) =>
        AddUiCommand(
            new UiCommand
            {
                info = info,
                context = obj,
                mode = mode,
                force = force,
                ignorePreparing = ignorePreparing,
                priority = priority,
                ct = ct,
            }
        );

    public void AddUiCommand(UiCommand command)
    {
        if (!isEnabled || commandBuffer is null)
        {
            command.Reject();
            return;
        }

        if (!command.ct.CanBeCanceled)
            command.ct = tokenSource.Token;
        command.CommandBuffer = this;
        commandBuffer.Add(command);
    }

    public void CancelCommand(ICommand command)
    {
        if (command is UiCommand uiCommand)
            commandBuffer?.Remove(uiCommand);
    }

    public void HideUiElement(UiElementType type, TransitionMode mode = TransitionMode.OpenOrClose)
    {
        ResetToken();
        var showing = activeElements.ToArray();
        for (var i = showing.Length - 1; i >= 0; i--)
        {
            if (TypeOf(showing[i]) == type)
                showing[i].Hide(mode);
        }
    }

    public void HideAllElements()
    {
        Purge();
        var showing = activeElements.ToArray();
        for (var i = showing.Length - 1; i >= 0; i--)
            showing[i].Hide(TransitionMode.OpenOrClose);
    }

    public void HideAllElementsExcept(params UiElementType[] types)
    {
        ResetToken();
        var showing = activeElements.ToArray();
        for (var i = showing.Length - 1; i >= 0; i--)
        {
            if (Array.IndexOf(types, TypeOf(showing[i])) < 0)
                showing[i].Hide(TransitionMode.OpenOrClose);
        }
    }

    /// <summary>Rejects every queued command, persistent ones too. Commands that their callbacks queue stay.</summary>
    public void Purge()
    {
        ResetToken();
        if (commandBuffer is null)
            return;

        var queued = commandBuffer.ToArray();
        commandBuffer.Clear();
        for (var i = queued.Length - 1; i >= 0; i--)
            queued[i].Reject();
    }

    /// <summary>Cancels every creation still waiting for its load.</summary>
    public void ResetToken()
    {
        var old = tokenSource;
        tokenSource = new CancellationTokenSource();
        Guard.Run(static source => source.Cancel(), old);
        old.Dispose();
    }

    public void Disable()
    {
        isEnabled = false;
        Purge();
    }

    public void Enable() => isEnabled = true;

    public UIElement? GetActiveUiElement(UiElementType type)
    {
        foreach (var element in activeElements)
        {
            if (TypeOf(element) == type)
                return element;
        }
        return null;
    }

    /// <summary>
    /// The type a screen is known by: its own, or, for a class that declares none, the type of the registry entry it
    /// was made for, so that such a screen is found, reused and hidden by its type like any other.
    /// </summary>
    private static UiElementType TypeOf(UIElement element) =>
        element.UiElementType is not UiElementType.Unknown ? element.UiElementType
        : element.SceneObject.Get<UiManagerShowHideNotifier>()?.Info is { } info ? info.elementType
        : UiElementType.Unknown;

    public T? GetActiveUiElement<T>()
        where T : UIElement
    {
        foreach (var element in activeElements)
        {
            if (element is T found)
                return found;
        }
        return null;
    }

    public bool IsShowing(UiElementType type) => GetActiveUiElement(type) is not null;

    public bool IsShowing<T>()
        where T : UIElement => GetActiveUiElement<T>() is not null;

    public UiElementInfo? GetInfo(UiElementType type, out int index)
    {
        for (index = 0; index < elementInfos.Length; index++)
        {
            if (elementInfos[index].elementType == type)
                return elementInfos[index];
        }
        index = -1;
        return null;
    }

    public void NotifyShow(UIElement element)
    {
        if (!activeElements.Contains(element))
            activeElements.Add(element);
        onAfterShow?.OnNext(element);
    }

    public void NotifyHide(UIElement element, UiElementInfo? info)
    {
        // Only a screen that showed holds a lock: the first hide of one that never did releases none.
        if (activeElements.Remove(element) && info is { allowOther: false })
            lockingElements = Math.Max(0, lockingElements - 1);
        onAfterHide?.OnNext(element);
    }

    /// <summary>Logs the registry's duplicates and the screen ids it lacks.</summary>
    public void WhatIsNotHere()
    {
        foreach (var group in elementInfos.GroupBy(info => info.elementType).Where(group => group.Count() > 1))
            Log.Error(string.Format("UI Manager: больше одного объекта с типом {0}", group.Key), this);

        var missing = Enum.GetValues<UiElementType>()
            .Where(type => type is not UiElementType.Unknown and not UiElementType.All)
            .Except(elementInfos.Select(info => info.elementType))
            .ToList();
        if (missing.Count > 0)
            Log.Error("UI Manager: отсутствуют " + string.Join(", ", missing), this);
        else
            Log.Info("UI Manager: все на месте.");
    }

    protected override void OnLateUpdate() => UpdateSystem();

    /// <summary>
    /// One pass over the queue, highest priority first. Callbacks and shows may queue, cancel or purge commands meanwhile,
    /// so the pass walks a copy and skips what has left the queue; commands queued during it wait for the next frame.
    /// </summary>
    private void UpdateSystem()
    {
        if (commandBuffer is null)
            return;

        commandBuffer.Sort(ByPriority);
        _pass.AddRange(commandBuffer);
        for (var i = _pass.Count - 1; i >= 0; i--)
        {
            var command = _pass[i];
            if (!commandBuffer.Contains(command))
                continue;
            if (command.CanBePerformed(this))
                Execute(command);
            else
                RejectUnlessPersistent(command);
        }
        _pass.Clear();

        IsPreparingElement = preparingElements > 0;
        onAfterUpdate?.OnNext(this);
    }

    private void Execute(UiCommand command)
    {
        var info = command.info;
        var index = -1;
        if (info is null)
        {
            if (command.uiElementType == UiElementType.Unknown)
            {
                RemoveAndReject(command);
                return;
            }
            if (GetActiveUiElement(command.uiElementType) is { } active)
            {
                commandBuffer!.Remove(command);
                active.Show(command.context, command.mode);
                command.OnExecuted(active);
                return;
            }
        }

        if (preparingElements > 0 && !command.ignorePreparing)
        {
            RejectUnlessPersistent(command);
            return;
        }

        if (info is null && (info = GetInfo(command.uiElementType, out index)) is null)
        {
            RemoveAndReject(command);
            return;
        }

        if (!command.force && !info.allowOther && lockingElements > 0)
        {
            RejectUnlessPersistent(command);
            return;
        }

        commandBuffer!.Remove(command);
        PreparingElements++;
        Prepare(command, info, index).Forget();
    }

    private async Task Prepare(UiCommand command, UiElementInfo info, int index)
    {
        UIElement? element;
        try
        {
            element = index >= 0 ? await GetInstanceAsync(index, command.ct) : await CreateElement(info, command.ct);
        }
        catch (Exception error)
        {
            // A screen that cannot be made must not hold the others back.
            Log.Exception(error, this);
            PreparingElements--;
            command.Reject();
            return;
        }

        if (!element.IsAlive())
        {
            PreparingElements--;
            command.Reject();
            return;
        }

        var wasShowing = element.IsShowing;
        Guard.Run(
            static sent => sent.element.Show(sent.command.context, sent.command.mode),
            (element, command),
            element
        );

        if (!wasShowing && !element.IsShowing)
        {
            // The screen refused what it was opened with. A fresh instance would otherwise stay drawn, blank and
            // out of reach of Esc: its first hide puts it in its hidden state.
            Guard.Run(static refused => refused.Hide(TransitionMode.OpenOrClose), element, element);
            PreparingElements--;
            command.Reject();
            return;
        }

        // Only a screen that really showed locks, as only its hide will reach the notifier to unlock.
        if (!info.allowOther && !wasShowing)
            lockingElements++;
        PreparingElements--;
        command.OnExecuted(element);
    }

    private async Task<UIElement?> GetInstanceAsync(int index, CancellationToken ct)
    {
        if (elements[index] is { } kept && kept.IsAlive() && kept.Get<ReleaseHideHandler>() is not { IsReleased: true })
            return kept;

        var created = await CreateElement(elementInfos[index], ct);
        if (created is not null)
            elements[index] = created;
        return created;
    }

    private async Task<UIElement?> CreateElement(UiElementInfo info, CancellationToken ct)
    {
        var parent = info.scalerType switch
        {
            ScalerType.ExpandedRaw => expandedRaw,
            ScalerType.ScaledByHeight => scaledRaw,
            _ => expandedSafe,
        };
        if (ct.IsCancellationRequested)
            return null;

        var instance = await info.source.GetComponentAsync(parent, CancellationToken.None);
        if (instance is null)
            return null;
        if (ct.IsCancellationRequested)
        {
            info.source.Release(instance.SceneObject);
            return null;
        }

        instance.useElementHandlers = true;
        var notifier = instance.SceneObject.Get<UiManagerShowHideNotifier>()
            ?? instance.SceneObject.Add(new UiManagerShowHideNotifier());
        notifier.Info = info;
        if (instance.SceneObject.Get<ReleaseHideHandler>() is { } release)
            (release.Source, release.IsReleased) = (info.source, false);
        return instance;
    }

    private void RejectUnlessPersistent(UiCommand command)
    {
        if (!command.persistent)
            RemoveAndReject(command);
    }

    private void RemoveAndReject(UiCommand command)
    {
        commandBuffer!.Remove(command);
        command.Reject();
    }
}
