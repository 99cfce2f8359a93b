using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Maps;

/// <summary>
/// Parks trains near the start: a second after its first frame it walks 30 rows 8 units apart, one row per 0.01 s, and
/// at seven of them puts a group of one, three or five cars of <see cref="ship"/> in a random lane. The cars belong to
/// no list: the culling volume alone removes them once passed. A group that would stand in the hero's lane within the
/// free run before the first start piece takes another lane, so that no run ends before the player can act.
/// </summary>
public sealed class Makeship : Behaviour
{
    public static Makeship? makeshipinstan;

    public Template? ship;

    private Vector3 locationship;
    private int randumlocation;
    private int locationz;
    private float datalocation = 0f;

    /// <summary>The free run ahead of the hero's start: the first start piece lands this far ahead.</summary>
    private const float ClearRun = 30f;

    static Makeship() => ResetForLaunch();

    static void ResetForLaunch() => makeshipinstan = null;

    public override void Start()
    {
        StartRoutine(Trains(30));
        makeshipinstan = this;
    }

    private IEnumerator Trains(int rows)
    {
        yield return Wait.Seconds(1f);
        locationship.X = 0f;
        locationship.Y = 1.6f;
        for (int i = 0; i < rows; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.01f);
            locationship.Z = datalocation + RunnerGeometry.RowSpacing * i;
            if (i % 5 != 0 && i != 29) continue;
            randumlocation = Rng.Range(0, 3);
            Log.Info("cho ra " + randumlocation);
            int cars = randumlocation * 2 + 1;
            do
            {
                locationz = Rng.Range(0, 3);
                locationship.X = locationz == 0 ? RunnerGeometry.LaneMiddle : locationz == 1 ? RunnerGeometry.LaneLeft : RunnerGeometry.LaneRight;
            }
            while (BlocksTheStart(locationship, cars));
            if (ship == null) continue;
            for (int c = 0; c < cars; c++)
                SceneObject.Instantiate(ship, new Vector3(locationship.X, locationship.Y, locationship.Z + RunnerGeometry.RowSpacing * c), Transform.Rotation);
        }
    }

    /// <summary>Whether a group of <paramref name="cars"/> from <paramref name="first"/> stands in the hero's lane before it can act.</summary>
    private static bool BlocksTheStart(Vector3 first, int cars)
    {
        var hero = Playermuving.player;
        if (!hero.IsAlive()) return false;
        var at = hero!.Transform.Position;
        float back = first.Z - RunnerGeometry.TrainLength / 2f;
        float front = first.Z + RunnerGeometry.RowSpacing * (cars - 1) + RunnerGeometry.TrainLength / 2f;
        return MathF.Abs(first.X - at.X) < RunnerGeometry.LaneWidth / 2f && back < at.Z + ClearRun && front > at.Z;
    }
}
