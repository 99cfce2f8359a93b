using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Characters;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// Builds a career level's objective under its data object and wires it to <c>complete</c>: a glowing marker whose zone
/// ends the level, items that vanish with a pop when walked into and are counted by an <see cref="EnemyCounter"/>, or gang
/// members of the shooter kit (objects of their own that come and go with the level), who fire back at a player in sight and whose deaths the counter counts (each falls,
/// stops blocking and is removed 5 s later). The HUD's objective
/// label says what is left, set when the level's data object is switched on. It returns the goal objects, in order.
/// </summary>
internal static class CareerGoals
{
    public const float CountDelay = 0.5f;

    private static readonly Color Marker = new(0.2f, 1f, 0.4f, 0.55f);
    private static readonly Color Beam = new(0.3f, 1f, 0.5f, 0.22f);
    private static readonly Color Pop = new(1f, 0.86f, 0.3f);

    public static SceneObject[] Build(SceneObject data, CareerLevelPlan plan, Action complete, Text objective)
    {
        var started = data.AddComponent<General>();
        switch (plan.Objective)
        {
            case CareerObjective.Reach:
                started.Enable.Wire(() => objective.Content = "Reach the green marker");
                return [Reach(data, plan.Goals[0], complete)];
            case CareerObjective.Collect:
                return Collect(data, plan, complete, objective, started);
            default:
                return Defeat(data, plan, complete, objective, started);
        }
    }

    private static SceneObject Reach(SceneObject data, Vector3 goal, Action complete)
    {
        var marker = Blocks.Group(data, "Goal Marker", Ground(goal));
        Blocks.Visual(marker, "Ring", new Vector3(0f, 0.2f, 0f), new Vector3(4f, 0.1f, 4f), Marker, PrimitiveShape.Cylinder);
        Blocks.Visual(marker, "Beam", new Vector3(0f, 6f, 0f), new Vector3(0.8f, 12f, 0.8f), Beam, PrimitiveShape.Cylinder);
        Blocks.Zone(marker, "Goal Zone", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f)).TriggerEnter.Wire(complete);
        return marker;
    }

    private static SceneObject[] Collect(SceneObject data, CareerLevelPlan plan, Action complete, Text objective, General started)
    {
        int total = plan.Goals.Count, taken = 0;
        var goals = new SceneObject[total];
        string noun = plan.Item switch
        {
            CareerCollectible.Briefcase => "Briefcases",
            CareerCollectible.GoldBar => "Gold bars",
            _ => "Cash bags",
        };
        var counter = Counter(data, total, complete);
        started.Enable.Wire(() =>
        {
            taken = 0;
            objective.Content = $"{noun} 0/{total}";
        });
        for (int g = 0; g < total; g++)
        {
            var item = goals[g] = Blocks.Group(data, plan.Item + " " + (g + 1), Ground(plan.Goals[g]));
            var look = Blocks.Group(item, "Look", new Vector3(0f, 0.9f, 0f));
            look.AddComponent<Rotation>().Rotation_Speed = 120f;
            ItemLook(look, plan.Item);
            Blocks.Visual(item, "Glow", new Vector3(0f, 0.2f, 0f), new Vector3(1.6f, 0.05f, 1.6f), Marker, PrimitiveShape.Cylinder);
            Blocks.Zone(item, "Pick Zone", new Vector3(0f, 1.2f, 0f), new Vector3(2f, 2.4f, 2f)).TriggerEnter.Wire(() =>
            {
                if (!item.ActiveSelf) return;
                item.SetActive(false);
                PickupPop.Show(item.Transform.Position + new Vector3(0f, 0.9f, 0f), "+1", Pop);
                taken++;
                objective.Content = $"{noun} {taken}/{total}";
                counter.Counter();
            });
        }
        return goals;
    }

    private static SceneObject[] Defeat(SceneObject data, CareerLevelPlan plan, Action complete, Text objective, General started)
    {
        int total = plan.Goals.Count, down = 0;
        var goals = new SceneObject[total];
        var counter = Counter(data, total, complete);
        started.Enable.Wire(() =>
        {
            down = 0;
            objective.Content = $"Gang members 0/{total}";
        });
        OnStreetWith(started, goals);
        for (int g = 0; g < total; g++)
        {
            var enemy = goals[g] = ShooterCharacter.CreateEnemy("Gang Member " + (g + 1), Enemies.Thug, Masks.All, Enemies.Health);
            enemy.Transform.Position = data.Transform.Position + Ground(plan.Goals[g]);
            enemy.SetActive(false);
            enemy.Tag = "Enemy";
            var toStart = plan.Start - plan.Goals[g];
            toStart.Y = 0f;
            if (toStart.LengthSquared() > 0f) enemy.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(toStart), Vector3.UnitY);
            enemy.GetComponent<CharacterFigure>()!.ShowMask(Enemies.MaskSlot);
            var body = enemy.GetComponent<CapsuleCollider>()!;
            enemy.AddComponent<HideOnDeath>().OnDeath.Wire(() =>
            {
                body.Enabled = false;
                PickupPop.Show(enemy.Transform.Position + new Vector3(0f, Enemies.Thug.Height, 0f), "+1", Pop);
                down++;
                objective.Content = $"Gang members {down}/{total}";
                counter.Counter();
            });
        }
        return goals;
    }

    /// <summary>
    /// The gang stand as objects of their own, not under the level's data object: the kit tells a character's own parts
    /// from the world by the root they share, and the level's props and car share the data object's root. They come and
    /// go with their level instead.
    /// </summary>
    private static void OnStreetWith(General level, SceneObject[] gang)
    {
        level.Enable.Wire(() =>
        {
            foreach (var member in gang)
                if (member.IsAlive()) member.SetActive(true);
        });
        level.Disable.Wire(() =>
        {
            foreach (var member in gang)
                if (member.IsAlive()) member.SetActive(false);
        });
    }

    /// <summary>The point on the ground: on a block's pavement, not sunk into it.</summary>
    private static Vector3 Ground(Vector3 point) => CityPlan.OnBlock(point) ? point + new Vector3(0f, CityBuilder.KerbHeight, 0f) : point;

    private static EnemyCounter Counter(SceneObject data, int target, Action complete)
    {
        var counter = Blocks.Group(data, "Objective Counter").AddComponent<EnemyCounter>();
        counter.SetTarget = target;
        counter.Delay = CountDelay;
        counter.OnLimitReached.Wire(complete);
        return counter;
    }

    private static void ItemLook(SceneObject look, CareerCollectible item)
    {
        switch (item)
        {
            case CareerCollectible.Briefcase:
                Blocks.Visual(look, "Case", Vector3.Zero, new Vector3(0.7f, 0.5f, 0.18f), new Color(0.4f, 0.25f, 0.12f));
                Blocks.Visual(look, "Handle", new Vector3(0f, 0.3f, 0f), new Vector3(0.25f, 0.08f, 0.06f), new Color(0.15f, 0.1f, 0.05f));
                break;
            case CareerCollectible.GoldBar:
                Blocks.Visual(look, "Bar", new Vector3(0f, -0.1f, 0f), new Vector3(0.6f, 0.2f, 0.3f), new Color(1f, 0.8f, 0.15f));
                Blocks.Visual(look, "Bar", new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.2f, 0.3f), new Color(1f, 0.85f, 0.25f));
                break;
            default:
                Blocks.Visual(look, "Bag", Vector3.Zero, new Vector3(0.6f, 0.5f, 0.45f), new Color(0.2f, 0.5f, 0.25f));
                Blocks.Visual(look, "Band", new Vector3(0f, 0.05f, 0f), new Vector3(0.62f, 0.12f, 0.47f), new Color(0.9f, 0.85f, 0.5f));
                break;
        }
    }
}
