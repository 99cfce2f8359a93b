using Clock = Vaultline.Engine.Time;

namespace Vaultline.Engine;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Clip"/>, with play, pause, stop and loop) and any number of
/// overlapping one-shots. Lifecycle: the first time it is enabled it plays its clip if <see cref="PlayOnAwake"/> is set;
/// while enabled it is registered with <see cref="AudioSystem"/>, which advances it after the late updates by the real
/// frame time times <see cref="Pitch"/> (a sound started during a frame first advances on the next); disabling or
/// destroying it stops everything it plays. A non-looping clip ends by itself, a looping one wraps. Calls that cannot be
/// honoured (playing on a disabled source, without a clip) are logged and ignored.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    private readonly List<OneShotVoice> oneShots = new(4);
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool playing;
    private bool paused;
    private bool everEnabled;
    private double position;
    private double delay;
    private int startFrame;
    private long voiceId;

    internal int SystemSlot = -1;

    /// <summary>Changing the clip stops the main clip.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            StopMain();
        }
    }

    /// <summary>Clamped to [0, 1]; not a number counts as 0.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (1 is normal); never below <see cref="MinPitch"/>, not a number counts as 1.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Max(value, MinPitch);
    }

    public const float MinPitch = 0.01f;

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True from Play (or PlayDelayed) until the clip ends or is stopped, except while paused by <see cref="Pause"/>.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>One-shots started by <see cref="PlayOneShot"/> that have not ended or been stopped, held ones included.</summary>
    public int PlayingOneShots => oneShots.Count;

    /// <summary>The main clip's position in seconds; setting it seeks, clamped to the clip.</summary>
    public float Time
    {
        get => (float)position;
        set
        {
            if (clip == null) return;
            position = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, clip.Length);
            if (playing) voiceId = AudioSystem.Instance.NextVoiceId();
        }
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play() => Begin(0);

    /// <summary>Plays the clip from its start after <paramref name="seconds"/> of real time; it counts as playing meanwhile.</summary>
    public void PlayDelayed(float seconds) => Begin(float.IsNaN(seconds) ? 0 : Math.Max(0f, seconds));

    /// <summary>Holds the main clip and the one-shots now playing at their positions; nothing happens on a stopped source.</summary>
    public void Pause()
    {
        if (!IsPlaying && oneShots.Count == 0) return;
        if (playing) paused = true;
        foreach (var shot in oneShots) shot.Paused = true;
    }

    /// <summary>Resumes what <see cref="Pause"/> held, from where it was.</summary>
    public void UnPause()
    {
        paused = false;
        foreach (var shot in oneShots) shot.Paused = false;
    }

    /// <summary>Stops the main clip (its position goes back to 0) and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        for (int i = oneShots.Count - 1; i >= 0; i--) EndOneShot(i);
    }

    /// <summary>Plays <paramref name="oneShot"/> over whatever plays already, without touching <see cref="Clip"/> or <see cref="IsPlaying"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!Playable(nameof(PlayOneShot))) return;
        if (oneShot == null)
        {
            Log.Warning($"{this}: PlayOneShot without a clip is ignored");
            return;
        }
        var shot = AudioSystem.Instance.RentOneShot();
        shot.Id = AudioSystem.Instance.NextVoiceId();
        shot.Clip = oneShot;
        shot.Position = 0;
        shot.Scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        shot.Paused = false;
        shot.StartFrame = Clock.FrameCount;
        oneShots.Add(shot);
    }

    public override void OnEnable()
    {
        AudioSystem.Instance.Register(this);
        if (everEnabled) return;
        everEnabled = true;
        if (PlayOnAwake && clip != null) Play();
    }

    public override void OnDisable()
    {
        Stop();
        AudioSystem.Instance.Unregister(this);
    }

    private void Begin(double wait)
    {
        if (!Playable(nameof(Play))) return;
        if (clip == null)
        {
            Log.Warning($"{this}: Play without a clip is ignored");
            return;
        }
        playing = true;
        paused = false;
        position = 0;
        delay = wait;
        startFrame = Clock.FrameCount;
        voiceId = AudioSystem.Instance.NextVoiceId();
    }

    private bool Playable(string call)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{this}: {call} on a disabled or inactive audio source is ignored");
        return false;
    }

    private void StopMain()
    {
        playing = false;
        paused = false;
        position = 0;
        delay = 0;
    }

    private void EndOneShot(int index)
    {
        var shot = oneShots[index];
        oneShots.RemoveAt(index);
        AudioSystem.Instance.ReturnOneShot(shot);
    }
}
