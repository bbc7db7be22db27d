using Korvel.Shell.Holders;

namespace Korvel.Shell.Input;

/// <summary>Waits for a number of clicks on its object (and, if it counts, presses of the back key), a hand pointing at it.</summary>
public sealed class ButtonInputObject : InputObject
{
    public int interactionsCount = 1;
    public bool backButtonCounts;
    public bool usePointer;
    public SceneTransform? pointerRoot;

    /// <summary>The pointing hand or arrow shown over the object.</summary>
    public SceneObject? pointerTemplate;

    private SceneObject? pointer;
    private int interactionsMade;
    private IDisposable? clickSub;
    private IDisposable? backButtonSub;

    public int InteractionsMade => interactionsMade;

    /// <summary>An authoring helper: the pointer appears under this object.</summary>
    public void ThisIsPointerRoot() => pointerRoot = Transform;

    protected override void OnEnter()
    {
        clickSub = this.OnPointerClickAsObservable().Subscribe(this, static (_, self) => self.OnInteraction());
        if (usePointer && pointerTemplate is not null)
        {
            pointer = Cloner.Instantiate(pointerTemplate, pointerRoot ?? Transform);
            pointer.SetActive(true);
        }
        if (backButtonCounts)
            backButtonSub = App.InputController.OnBackButton.Subscribe(this, static (_, self) => self.OnInteraction());
    }

    protected override void Purge()
    {
        EndSubscriptions();
        interactionsMade = 0;
        pointer?.Destroy();
        pointer = null;
    }

    private void OnInteraction()
    {
        interactionsMade++;
        if (interactionsMade < interactionsCount)
            return;

        EndSubscriptions();
        Complete();
    }

    private void EndSubscriptions()
    {
        clickSub?.Dispose();
        backButtonSub?.Dispose();
        clickSub = backButtonSub = null;
    }
}
