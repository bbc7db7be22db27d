namespace Korvel.Services.Wrappers;

/// <summary>A reference that names a material.</summary>
public sealed class AssetReferenceMaterial : AssetReference
{
    public AssetReferenceMaterial() { }

    public AssetReferenceMaterial(string guid)
        : base(guid) { }
}

/// <summary>A reference that names a mesh.</summary>
public sealed class AssetReferenceMesh : AssetReference
{
    public AssetReferenceMesh() { }

    public AssetReferenceMesh(string guid)
        : base(guid) { }
}
