using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The pieces the level scenes are built from: primitives sized in metres (a cylinder's size is its diameter and full
/// height) in a colour or a material, solid ones with a box collider, plain ones for looks only, groups, and trigger
/// zones that relay the player walking in and out.
/// </summary>
internal static class Blocks
{
    public static SceneObject Group(SceneObject? parent, string name, Vector3 localPosition = default)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>A primitive that blocks walkers and shots.</summary>
    public static SceneObject Solid(SceneObject? parent, string name, Vector3 centre, Vector3 size, Color color, PrimitiveShape shape = PrimitiveShape.Box) =>
        Solid(parent, name, centre, size, Material.Lit(color), shape);

    public static SceneObject Solid(SceneObject? parent, string name, Vector3 centre, Vector3 size, Material material, PrimitiveShape shape = PrimitiveShape.Box)
    {
        var obj = Visual(parent, name, centre, size, material, shape);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>A primitive that is only seen.</summary>
    public static SceneObject Visual(SceneObject? parent, string name, Vector3 centre, Vector3 size, Color color, PrimitiveShape shape = PrimitiveShape.Box) =>
        Visual(parent, name, centre, size, Material.Lit(color), shape);

    public static SceneObject Visual(SceneObject? parent, string name, Vector3 centre, Vector3 size, Material material, PrimitiveShape shape = PrimitiveShape.Box)
    {
        var obj = Group(parent, name, centre);
        obj.Transform.LocalScale = shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? new Vector3(size.X, size.Y / 2f, size.Z) : size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.SharedMaterial = material;
        return obj;
    }

    /// <summary>An invisible box that tells when the player walks in and out.</summary>
    public static General Zone(SceneObject? parent, string name, Vector3 centre, Vector3 size)
    {
        var obj = Group(parent, name, centre);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj.AddComponent<General>();
    }
}
