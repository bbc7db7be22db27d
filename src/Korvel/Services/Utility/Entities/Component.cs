namespace Korvel.Services.Utility;

/// <summary>The empty base of every data component of light entities and their blueprints.</summary>
public class Component;
