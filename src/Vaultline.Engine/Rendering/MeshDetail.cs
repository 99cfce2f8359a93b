namespace Vaultline.Engine;

/// <summary>How finely round shapes (spheres, cylinders, capsules) are cut into facets; boxes and flat shapes are the same at every detail.</summary>
public enum MeshDetail
{
    Low,
    Normal,
    Full,
}
