using System.Numerics;
using System.Runtime.CompilerServices;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Tests.Support;
using Vaultline.Platform.VehicleKit;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>The drive played from the same input script as the window run: into level 1's car by the keys and the enter button, down the street, and out.</summary>
public class DriveScriptTests
{
    private static string ScriptPath([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Scripts", "drive-car.txt");

    [Fact]
    public void The_drive_script_gets_into_the_car_drives_it_and_steps_out_again()
    {
        using var host = GameHost.Launch(startScene: "GP");
        var zone = Array.Find(SceneObject.FindAll<CarEnterExit>(true), z => z.Transform.Parent!.Parent!.Name == "Level 1")!;
        var parked = zone.PlayerCar!.Transform.Position;
        host.RunScript(File.ReadAllText(ScriptPath()), 60);

        var car = zone.PlayerCar!;
        var player = Game_Controller.Instance.ref_level_Manager!.Player!;
        Assert.True(car.IsAlive() && car.ActiveSelf);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) > 10f);
        Assert.True(player.ActiveInHierarchy);
        Assert.True(Vector3.Distance(player.Transform.Position, car.Transform.Position) < 6f);
        Assert.False(car.GetComponent<CarController>()!.EngineRunning);
        Assert.True(zone.Watching);
    }
}
