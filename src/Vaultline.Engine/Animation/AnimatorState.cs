namespace Vaultline.Engine;

/// <summary>One state of an animator's graph: its length, whether it loops, its ways out and its timed events (kept in time order).</summary>
internal sealed class AnimatorState(string name, float length, bool loop)
{
    public const float MinLength = 0.001f;

    public string Name { get; } = name;
    public float Length { get; } = float.IsNaN(length) ? MinLength : Math.Max(length, MinLength);
    public bool Loop { get; } = loop;
    public List<AnimatorTransition> Transitions { get; } = [];
    public List<AnimationEventMark> Events { get; } = [];

    public void AddEvent(AnimationEventMark mark)
    {
        int at = Events.Count;
        while (at > 0 && Events[at - 1].Time > mark.Time) at--;
        Events.Insert(at, mark);
    }
}
