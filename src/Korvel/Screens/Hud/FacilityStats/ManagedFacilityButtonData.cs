/*
 * Pairs the button's state with its click action, null for none.
 */
namespace Korvel.Screens.Hud;

public readonly record struct ManagedFacilityButtonData(ManagedFacilityButtonType ManagedType, Action? Callback);
