using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Switches a traffic car off without an explosion: its robot animation plays, then the car is put away for reuse.</summary>
public sealed class TrafficCarBehavior : Behaviour
{
    public const float ConvertTime = 0.9f;

    public Color RobotMaterialColor = new(0.5f, 0.55f, 0.6f);
    public bool Hostile = true;

    public void ConvertToRobot()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        Invoke(nameof(DeactivateCar), ConvertTime);
    }

    private void DeactivateCar()
    {
        GetComponent<TrafficCarHealth>()?.DeadWithoutExplosion();
        SceneObject.SetActive(false);
    }
}
