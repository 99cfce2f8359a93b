namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// The small fixed arithmetic of one frame update of <see cref="ArithmeticUpdater"/>, which the engine and the bare
/// loop both call: an undamped spring advanced by a fixed step with symplectic Euler, which keeps its energy bounded
/// and its values away from zero. (A damped one decays into denormal floats, whose slow arithmetic would swamp what the
/// benchmark measures.)
/// </summary>
internal struct Motion
{
    private const float Step = 1f / 60f;
    private const float Stiffness = 4f;

    public float Position;
    public float Velocity;
    public float Energy;
    public int Steps;

    public Motion() => Position = 1f;

    public void Advance()
    {
        Velocity -= Stiffness * Position * Step;
        Position += Velocity * Step;
        Energy = 0.5f * (Velocity * Velocity + Stiffness * Position * Position);
        Steps++;
    }
}
