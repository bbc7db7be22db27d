namespace Korvel.Core.Controllers;

/// <summary>Marks the one controller of an entity that owns its scene object and its other controllers.</summary>
public interface IMainController : IEntityController;
