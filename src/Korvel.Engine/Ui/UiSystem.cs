namespace Korvel.Engine.Ui;

/// <summary>The toolkit's share of a frame: colour fades, then the layout of whatever changed.</summary>
internal static class UiSystem
{
    [OnLaunch]
    private static void Install() => EngineLoop.Add(FramePhase.Layout, Update);

    private static void Update()
    {
        TintFades.Advance(Time.UnscaledDeltaTime);
        UiLayout.RebuildAll();
    }
}
