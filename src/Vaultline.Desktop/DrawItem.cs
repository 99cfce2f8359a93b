namespace Vaultline.Desktop;

/// <summary>One primitive to draw this frame: its instance data, its shape and detail, and which faces it shows.</summary>
internal struct DrawItem
{
    public InstanceData Data;
    public Engine.PrimitiveShape Shape;

    /// <summary>How finely its round shape is cut, by how large it shows on screen.</summary>
    public Engine.MeshDetail Detail;

    /// <summary>Its transform mirrors it, so its triangles wind the other way and the other faces must be culled.</summary>
    public bool Mirrored;
}
