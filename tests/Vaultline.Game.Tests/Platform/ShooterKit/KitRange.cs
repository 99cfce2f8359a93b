/*
 * Builds the scene that the shooter kit tests share and gives them typed access to its parts. Open
 * creates the objects inside the launch callback, keeps the player and target in captured locals,
 * steps two frames and wraps them all in a KitRange. The bullet count lives in another captured
 * local, which the zone's trigger raises and BulletsThroughZone reads. The range owns its host, so
 * disposing it ends the game.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Content.Characters;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Tests.Platform.ShooterKit;

/// <summary>
/// A shooting range for the kit: a floor, the kit's player at the origin facing +z with its touch controls and a
/// follow camera behind it, and a target dummy (health 100) <see cref="TargetDistance"/> ahead with a trigger zone
/// halfway that counts the bullets passing through it.
/// </summary>
internal sealed class KitRange(TestHost host, SceneObject player, CharacterHealth target, Func<int> bulletsThrough) : IDisposable
{
    public const float TargetDistance = 8f;

    public TestHost Host { get; } = host;
    public SceneObject Player { get; } = player;
    public CharacterHealth Target { get; } = target;
    public int BulletsThroughZone => bulletsThrough();
    public ShooterInput Input => ShooterInput.Instance!;

    public static KitRange Open()
    {
        SceneObject? player = null;
        CharacterHealth? target = null;
        // Both the trigger handler and the function given to the range capture this variable, so
        // the property shows the current count, not a copy from the time of opening.
        int through = 0;
        var host = CoreScenes.LaunchOne(_ =>
        {
            var floor = new SceneObject("Floor");
            // Half a unit down with a thickness of 1 puts the floor's upper face at y = 0, where
            // the player and the dummy stand.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Transform.LocalScale = new Vector3(80f, 1f, 80f);
            floor.AddComponent<BoxCollider>();
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            var follow = camera.AddComponent<ThirdPersonCamera>();
            TouchControls.Build(Ui.Canvas("Canvas"));
            player = ShooterCharacter.Create("Player", PlayableCharacters.All[0], Masks.All);
            follow.Target = player.GetComponent<ThirdPersonMotor>();

            var dummy = new SceneObject("Target");
            dummy.Transform.Position = new Vector3(0f, 0f, TargetDistance);
            // A height of 1.8 centred at 0.9 makes the capsule reach from the floor to 1.8.
            var body = dummy.AddComponent<CapsuleCollider>();
            (body.Radius, body.Height, body.Center) = (0.4f, 1.8f, new Vector3(0f, 0.9f, 0f));
            target = dummy.AddComponent<CharacterHealth>();

            var zone = new SceneObject("Zone");
            // With TargetDistance 8 the zone is centred at z = 4 and spans heights 0.25 to 2.25,
            // across the line of fire. Being a trigger, it lets bullets through to the dummy.
            zone.Transform.Position = new Vector3(0f, 1.25f, TargetDistance / 2f);
            var box = zone.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector3(4f, 2f, 0.5f), true);
            var relay = zone.AddComponent<General>();
            relay.ObjectTag = Bullet.BulletTag;
            relay.TriggerEnter.Wire(() => through++);
        });
        host.Step(2);
        return new KitRange(host, player!, target!, () => through);
    }

    public void Dispose() => Host.Dispose();
}
