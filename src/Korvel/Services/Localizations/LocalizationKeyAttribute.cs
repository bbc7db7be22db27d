namespace Korvel.Services.Localizations;

/// <summary>Marks a text field that holds a localization key, for authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalizationKeyAttribute : Attribute;
