namespace Korvel.Services.Registry;

/// <summary>Marks a type that can fill a slot of <see cref="ServicesRegistry"/>.</summary>
public interface IService;
