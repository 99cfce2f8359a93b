using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Characters;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.MenuBuilding;

/// <summary>
/// The 3D half of the shops: a lit showroom with a pedestal whose top turns slowly, the camera facing it, and the
/// figures of the playable characters standing on it, built by the shooter kit from the characters' looks.
/// </summary>
public static class ShopStage
{
    public const float TurnDegreesPerSecond = 18f;
    public const float PedestalTop = 0.5f;

    private static readonly Color Floor = new(0.24f, 0.24f, 0.28f);
    private static readonly Color Wall = new(0.32f, 0.34f, 0.42f);
    private static readonly Color Plinth = new(0.3f, 0.31f, 0.36f);
    private static readonly Color Rim = new(0.95f, 0.74f, 0.2f);

    /// <summary>Builds the room, the pedestal and the camera; returns the turning top, under which the figures go.</summary>
    public static SceneObject Build(float cameraDistance = 5.4f, float cameraHeight = 1.7f, float lookHeight = 1.25f, float turnDegreesPerSecond = TurnDegreesPerSecond)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, cameraHeight, cameraDistance);
        camera.Transform.LookAt(new Vector3(0f, lookHeight, 0f));
        var cam = camera.AddComponent<Camera>();
        cam.ClearColor = MenuStyle.Night;
        cam.FieldOfView = 45f;
        camera.AddComponent<AudioListener>();

        var light = new SceneObject("Directional Light");
        light.Transform.Rotation = Euler.ToQuaternion(35f, 160f, 0f);
        var key = light.AddComponent<Light>();
        key.Intensity = 1.15f;
        key.Color = new Color(1f, 0.94f, 0.86f);
        RenderSettings.AmbientLight = new Color(0.5f, 0.5f, 0.56f);

        var room = new SceneObject("Showroom");
        Block(room, "Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(3f, 1f, 3f), Floor);
        Block(room, "BackWall", PrimitiveShape.Box, new Vector3(0f, 4f, -6f), new Vector3(30f, 8f, 0.4f), Wall);
        Block(room, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(2.4f, 0.2f, 2.4f), Plinth);
        Block(room, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.41f, 0f), new Vector3(2.2f, 0.02f, 2.2f), Rim);

        var top = new SceneObject("Turntable");
        top.SetParent(room, false);
        top.Transform.LocalPosition = new Vector3(0f, PedestalTop, 0f);
        top.AddComponent<Rotation>().Rotation_Speed = turnDegreesPerSecond;
        Block(top, "Top", PrimitiveShape.Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(2f, 0.04f, 2f), Plinth);
        return top;
    }

    /// <summary>A figure of character <paramref name="index"/> (with every mask, all hidden) standing on the pedestal.</summary>
    public static CharacterFigure Figure(SceneObject turntable, string name, int index)
    {
        var root = new SceneObject(name);
        root.SetParent(turntable, false);
        return CharacterFigure.Build(root, PlayableCharacters.All[index], Masks.All);
    }

    private static void Block(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
    }
}
