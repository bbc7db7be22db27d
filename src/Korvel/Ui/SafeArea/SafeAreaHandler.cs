namespace Korvel.Ui.SafeArea;

/// <summary>Fits a piece of UI to the safe area once, when its object is created.</summary>
public abstract class SafeAreaHandler : UiComponent
{
    /// <summary>Called while authoring when the previewed screen changes.</summary>
    public virtual void OnEditorScreenChanged() { }
}
