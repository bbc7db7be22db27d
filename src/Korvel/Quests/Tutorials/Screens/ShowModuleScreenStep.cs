/*
 * Builds the command that the base step queues for the room's screen; with no current center it
 * returns null, and the step completes without opening anything.
 */
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Opens the built-room screen of a room of the base.</summary>
public sealed class ShowModuleScreenStep : ScreenCommandStep
{
    public ModuleType _moduleType;

    protected override UiCommand? Command() =>
        Game.CurrentCenter is { } center
            ? UiCommand
                .FromType(UiElementType.ModuleScreen_Built, center.GetModule(_moduleType))
                .Persistent(100, static _ => true)
            : null;
}
