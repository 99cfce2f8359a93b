using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// Counts what the level's wiring reports (enemies down, items taken) and, when the count first reaches
/// <see cref="SetTarget"/>, fires <see cref="OnLimitReached"/> <see cref="Delay"/> seconds later; counts beyond the target
/// schedule nothing. The count starts at 0 on its first frame.
/// </summary>
public sealed class EnemyCounter : Behaviour
{
    public float Delay;
    public int SetTarget;
    public int _Counter;
    public readonly WiredEvent OnLimitReached = new();

    public override void Start() => _Counter = 0;

    public void Counter()
    {
        _Counter++;
        if (_Counter == SetTarget) Invoke(nameof(LimitReached), Delay);
    }

    private void LimitReached() => OnLimitReached.Invoke();
}
