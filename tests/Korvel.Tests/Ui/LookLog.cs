using Korvel.Ui.Transitions;

namespace Korvel.Tests.Ui;

/// <summary>Records the looks a control was given: N normal, P pressed, D disabled.</summary>
public sealed class LookLog : TransitionHandler
{
    public string Looks { get; private set; } = "";

    public override void OnNormal() => Looks += "N";

    public override void OnPressed() => Looks += "P";

    public override void OnDisabled() => Looks += "D";

    public void Clear() => Looks = "";
}
