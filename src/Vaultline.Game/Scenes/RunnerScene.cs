using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Scenes.RunnerBuilding;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "mainlv", the endless runner: the save data and power-up flags, the track builder with its road segments, road copy,
/// decorations, tutorial scenery and every obstacle and pickup template, the train spawner by the start, a sun, a
/// bright sky's ambient light with a haze that hides where the road ends, and the run's cast: the hero with the volumes
/// it carries, the chaser, the cameras and the screen.
/// </summary>
public static class RunnerScene
{
    public const string Name = "mainlv";

    public static void Build(Scene scene)
    {
        RunnerLayers.Apply();
        new SceneObject("managerdata").AddComponent<managerdata>();
        new SceneObject("Manageritem").AddComponent<Manageritem>();

        RenderSettings.AmbientLight = new Color(0.46f, 0.48f, 0.54f);
        RenderSettings.Fog = FogSettings.Between(RunnerPalette.Sky, 80f, 158f);
        var sun = new SceneObject("Directional Light");
        sun.Transform.Rotation = Euler.ToQuaternion(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var builder = new SceneObject("Makesupway");
        var track = builder.AddComponent<Makesupway>();
        track.makesupway = builder;
        track.makesupwaymap3 = RoadBuilder.RoadCopy;
        track.Map1 = RoadBuilder.Yard(-2400f);
        track.Map2 = RoadBuilder.Warehouses(-2600f);
        track.Map6hamcho = RoadBuilder.WaitingTunnel();
        track.Map5 = RoadBuilder.Station(track.hidecoin);
        track.Map4 = RoadBuilder.Covered(out var tha1, out var th2, out var th3);
        (track.tha1, track.th2, track.th3) = (tha1, th2, th3);
        track.MapHowToPlay = RoadBuilder.HowToPlay();
        ObstacleTemplates.Wire(track);
        PickupTemplates.Wire(track);

        new SceneObject("Makeship").AddComponent<Makeship>().ship = ObstacleTemplates.Parked;

        var hero = RunnerCast.Build();
        RunnerVolumes.Attach(hero.SceneObject);
    }
}
