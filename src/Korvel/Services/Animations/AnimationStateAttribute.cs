namespace Korvel.Services.Animations;

/// <summary>Marks an integer field that holds the hash of an animator state's name, for authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimationStateAttribute : Attribute;
