namespace Vaultline.Engine;

/// <summary>
/// The audio model's frame hook and the desktop host's window on it. Enabled sources register here; after the late
/// updates every source advances by the real frame time (so sound goes on at a time scale of 0), and the host then polls
/// <see cref="CollectVoices"/> to start, stop and adjust its own sounds. Headless, the same state advances silently.
/// Main thread only; a frame allocates nothing once the source list and the one-shot pool have grown. Everything,
/// including the listener's volume and pause, starts clean at every launch.
/// </summary>
internal sealed class AudioSystem : IEngineSystem
{
    public static readonly AudioSystem Instance = new();

    private readonly List<AudioSource> sources = new(64);
    private readonly Stack<OneShotVoice> pool = new();
    private long lastVoiceId;

    public int SourceCount => sources.Count;

    /// <summary>One-shot records made so far in this launch, whether playing or pooled.</summary>
    internal int OneShotRecords { get; private set; }

    public void ResetForLaunch()
    {
        foreach (var source in sources) source.SystemSlot = -1;
        sources.Clear();
        pool.Clear();
        OneShotRecords = 0;
        lastVoiceId = 0;
        AudioListener.ResetForLaunch();
    }

    public void AfterLateUpdate()
    {
        float delta = Time.UnscaledDeltaTime;
        int frame = Time.FrameCount;
        bool paused = AudioListener.Pause || Application.IsCovered;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(delta, frame, paused);
    }

    /// <summary>Appends a snapshot of every clip instance that is audible now (see <see cref="AudioVoice"/>).</summary>
    public void CollectVoices(List<AudioVoice> into)
    {
        float volume = AudioListener.Volume;
        bool paused = AudioListener.Pause || Application.IsCovered;
        for (int i = 0; i < sources.Count; i++) sources[i].CollectVoices(into, volume, paused);
    }

    internal long NextVoiceId() => ++lastVoiceId;

    internal void Register(AudioSource source)
    {
        if (IsRegistered(source)) return;
        source.SystemSlot = sources.Count;
        sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        if (!IsRegistered(source)) return;
        int last = sources.Count - 1;
        var moved = sources[last];
        sources[source.SystemSlot] = moved;
        moved.SystemSlot = source.SystemSlot;
        sources.RemoveAt(last);
        source.SystemSlot = -1;
    }

    internal OneShotVoice RentOneShot()
    {
        if (pool.Count > 0) return pool.Pop();
        OneShotRecords++;
        return new OneShotVoice();
    }

    internal void ReturnOneShot(OneShotVoice shot)
    {
        shot.Clip = null;
        pool.Push(shot);
    }

    private bool IsRegistered(AudioSource source) =>
        source.SystemSlot >= 0 && source.SystemSlot < sources.Count && sources[source.SystemSlot] == source;
}
