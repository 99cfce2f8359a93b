/*
 * Creates the 3D set behind a menu from primitive shapes and returns the camera that films it.
 * Build sets up the light, hangs the camera on a pivot placed at the focus, and then adds the
 * street, the bank and a ring of towers. Turning the pivot is what moves the camera in a circle.
 * Every solid goes through Block, which uses Child for parenting, so positions are relative to the
 * parent, including its scale.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Scenes.MenuBuilding;

/// <summary>
/// The 3D scene behind the menus: a bank on an evening street among lit towers, in a warm low sun, seen by a camera
/// that circles it slowly.
/// Each menu screen builds its own copy; the camera carries the scene's audio listener.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// At this speed a full circle takes 360 / 1.5 = 240 seconds.
    /// </summary>
    public const float OrbitDegreesPerSecond = 1.5f;
    /// <summary>
    /// Has to stay well outside the camera's orbit. A camera 18 units from a focus at z = 8 gets as
    /// far as 26 units from the centre of the ring.
    /// </summary>
    public const float SkylineRadius = 52f;

    private static readonly Color Street = new(0.2f, 0.21f, 0.25f);
    private static readonly Color Pavement = new(0.36f, 0.36f, 0.4f);
    private static readonly Color Stone = new(0.62f, 0.6f, 0.56f);
    private static readonly Color Roof = new(0.36f, 0.34f, 0.32f);
    private static readonly Color Tower = new(0.16f, 0.18f, 0.24f);
    private static readonly Color Window = new(0.95f, 0.82f, 0.45f);
    private static readonly Color Vault = new(0.66f, 0.68f, 0.72f);

    /// <summary>Builds the set; the camera looks at <paramref name="focus"/> from <paramref name="distance"/> units away and <paramref name="height"/> up.</summary>
    public static Camera Build(Vector3 focus, float distance = 16f, float height = 4.5f, bool orbit = true)
    {
        var light = new SceneObject("Directional Light");
        light.Transform.Rotation = Euler.ToQuaternion(45f, -35f, 0f);
        var sun = light.AddComponent<Light>();
        sun.Color = new Color(1f, 0.86f, 0.7f);
        sun.Intensity = 1f;
        // A global render setting, not a property of the set's objects.
        RenderSettings.AmbientLight = new Color(0.42f, 0.43f, 0.52f);

        var pivot = new SceneObject("CameraPivot");
        pivot.Transform.Position = focus;
        if (orbit) pivot.AddComponent<Rotation>().Rotation_Speed = OrbitDegreesPerSecond;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.SetParent(pivot, false);
        // Measured from the pivot, so height is added to the focus's own height. It must be set
        // before LookAt, which aims from the current position. Focus (0, 0, 8), distance 18 and
        // height 6 put the camera at (0, 6, -10), looking at (0, 1.5, 8).
        cameraObject.Transform.LocalPosition = new Vector3(0f, height, -distance);
        cameraObject.Transform.LookAt(focus + new Vector3(0f, 1.5f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = MenuStyle.Night;
        camera.FieldOfView = 50f;
        cameraObject.AddComponent<AudioListener>();

        var set = new SceneObject("Set");
        Block(set, "Street", PrimitiveShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(30f, 1f, 30f), Street);
        Block(set, "Pavement", PrimitiveShape.Box, new Vector3(0f, 0.08f, 6f), new Vector3(60f, 0.16f, 6f), Pavement);
        BuildBank(set, new Vector3(0f, 0f, 10f));
        BuildSkyline(set);
        return camera;
    }

    private static void BuildBank(SceneObject set, Vector3 at)
    {
        var bank = Child(set, "Bank", at);
        Block(bank, "Hall", PrimitiveShape.Box, new Vector3(0f, 3f, 2f), new Vector3(14f, 6f, 6f), Stone);
        Block(bank, "Steps", PrimitiveShape.Box, new Vector3(0f, 0.3f, -1.6f), new Vector3(11f, 0.6f, 1.6f), Stone);
        Block(bank, "Pediment", PrimitiveShape.Box, new Vector3(0f, 6.5f, -0.4f), new Vector3(12f, 1f, 1.6f), Roof);
        // Columns stand at x = -5, -3, -1, 1, 3 and 5, leaving the middle open for the vault door.
        for (int i = 0; i < 6; i++)
            Block(bank, "Column" + i, PrimitiveShape.Cylinder, new Vector3(-5f + 2f * i, 3.1f, -0.8f), new Vector3(0.7f, 2.5f, 0.7f), Stone);
        // The hall's front face lies at z = 2 - 3 = -1, so -1.02 sets the door slightly proud of
        // the wall. The quarter turn about x makes the flat cylinder face the street.
        Block(bank, "VaultDoor", PrimitiveShape.Cylinder, new Vector3(0f, 2.2f, -1.02f), new Vector3(2.6f, 0.05f, 2.6f), Vault)
            .Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
    }

    private static void BuildSkyline(SceneObject set)
    {
        var skyline = Child(set, "Skyline", Vector3.Zero);
        ReadOnlySpan<float> heights = [20f, 30f, 13f, 25f, 36f, 17f, 28f, 22f, 34f, 15f];
        for (int i = 0; i < heights.Length; i++)
        {
            // Ten heights give steps of 36 degrees, starting straight ahead on +Z. Adding a height
            // narrows the steps and the ring stays closed.
            float angle = i * MathF.Tau / heights.Length;
            var spot = new Vector3(MathF.Sin(angle) * SkylineRadius, 0f, MathF.Cos(angle) * SkylineRadius);
            float h = heights[i];
            var tower = Block(skyline, "Tower" + i, PrimitiveShape.Box, spot + new Vector3(0f, h / 2f, 0f), new Vector3(10f, h, 10f), Tower);
            // The strips are children of a tower scaled by (10, h, 10), so sizes in units are
            // divided by h. They sit 3 units apart and stop below the roof: h = 20 gives six, at
            // heights 3 to 18. A width of 1.02 makes them stand out 0.1 from each wall.
            for (int floor = 1; floor < h / 3f; floor++)
                Block(tower, "Windows" + floor, PrimitiveShape.Box, new Vector3(0f, -0.5f + floor * 3f / h, 0f), new Vector3(1.02f, 0.4f / h, 1.02f), Window);
        }
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>
    /// The scale also applies to whatever is parented to the returned object, which the tower
    /// windows have to compensate for.
    /// </summary>
    private static SceneObject Block(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var obj = Child(parent, name, position);
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return obj;
    }
}
