using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// What a career level adds to the city under its data object: its street props, the drivable car parked by the
/// nearest quiet kerb, and the goal point with its off-screen indicator (an arrow turned toward the goal, its distance
/// under it). When the level's data object is switched on
/// (the manager's level activation), the city's population is sized for the level and switched on, the indicator is
/// bound to the chosen character and shown, and the guide line is aimed at the goal point.
/// </summary>
internal static class CityLevel
{
    private static readonly Color Pointer = new(0.2f, 1f, 0.4f, 0.9f);

    public static void Build(SceneObject data, CareerLevelPlan plan, CityPopulation population, SceneObject[] goals, Level_Manager manager, LevelScreen screen, CityLife life)
    {
        StreetProps.Build(data, population.Props);
        var (at, along) = CityTraffic.ParkingNear(plan.Start);
        DrivableCar.Build(data, at, along);

        var pointer = Blocks.Group(data, "Goal Point", goals.Length > 0 ? goals[0].Transform.LocalPosition : plan.Start);
        pointer.AddComponent<GoalFollower>().Goals = goals;
        var overlay = Ui.Rect(screen.Hud, "Goal Indicator " + plan.LevelName, UiLayout.Fill).SceneObject;
        overlay.SetActive(false);
        var image = Ui.Image(overlay, "Arrow", UiLayout.At(TextAnchor.LowerLeft, 0f, 0f, 56f, 56f), Pointer, ImageShape.Arrow);
        image.RaycastTarget = false;
        var meter = Ui.Text(image, "Meter", "", UiLayout.At(TextAnchor.LowerCenter, 0f, -34f, 120f, 30f), 24, Color.White);
        meter.RaycastTarget = false;
        image.SceneObject.AddComponent<Indicator>().indicatorType = IndicatorType.ARROW;
        var indicator = pointer.AddComponent<MyOffScreenIndicator>();
        indicator.img = image;
        indicator.meter = meter;
        indicator.IndicatorColor = Pointer;
        indicator.screenOffset = new Vector2(24f, 200f);

        data.GetComponent<General>()!.Enable.Wire(() =>
        {
            life.Populate(population);
            int character = GameConstants.currentPlayer;
            if (character >= 0 && character < manager._Player.Length) indicator._playerTransform = manager._Player[character].Transform;
            overlay.SetActive(true);
            var guide = NevMeshPathDraw.Instance;
            if (guide.IsAlive()) guide!.doGetTransform(pointer.Transform);
        });
    }
}
