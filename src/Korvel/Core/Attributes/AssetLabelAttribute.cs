using Korvel.Services.Assets;

namespace Korvel.Core.Attributes;

/// <summary>A text field that holds one of the asset labels.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetLabelAttribute() : ConstStringAttribute(typeof(AssetLabelNames));
