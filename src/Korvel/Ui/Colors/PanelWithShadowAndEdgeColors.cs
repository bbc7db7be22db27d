/*
 * Immutable set of three colours that PanelWithShadowAndEdge.SetColors applies in one call.
 */
namespace Korvel.Ui.Colors;

public readonly record struct PanelWithShadowAndEdgeColors(Color Panel, Color Shadow, Color Edge);
