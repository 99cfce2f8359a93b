using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Core.Audio;

/// <summary>
/// The game's one audio service for the menus and both city modes, reached through <see cref="instance"/> (callers
/// test that it is alive first). It owns four groups of sources: two music sources that cross-fade into each other,
/// effect sources recycled through a pool, ambience sources and voice-over sources; and it plays the click of every
/// registered <see cref="QAV_Button"/>.
/// <para>
/// Lifecycle: when enabled it becomes <see cref="instance"/> unless another live service holds it, in which case its
/// object is destroyed at the end of the frame; either way it is kept across scene loads. On its first frame, an object
/// without children gets its "Background", "SFX" and "Ambiance" children built, and the menu music starts. Every 10 s
/// of physics time the silent effect sources are switched off and those beyond <see cref="FixedLength"/> go to the
/// pool. When the application quits the rewarded-video reward of the run is forgotten. Cross-fades and timed stops are
/// routines of the service in scaled time and freeze while the time scale is 0.
/// </para>
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public const string ServiceName = "SoundManager";
    public const string BackgroundName = "Background";
    public const string EffectName = "SFX";
    public const string AmbianceName = "Ambiance";
    public const float RecycleInterval = 10f;

    public static SoundManager? instance;

    public List<AudioSource> audioSourcesBGM = [];
    public List<AudioSource> audioSourcesSFX = [];
    public List<AudioSource> audioSourcesAmbiance = [];
    public List<AudioSource> audioSourcesVoiceOvers = [];
    public List<AudioSource> _poolAudioSources = [];
    public List<QAV_Button> QAV_Button_Added = [];
    public SFX_Sounds? SFX_spounds;
    public int FixedLength = 5;
    public float checkTime = RecycleInterval;
    public float MusicVolume = 1f;
    public SceneObject? BackgroundMusic;
    public bool IsPauseSound;
    public bool IsMuteBackgrounds;
    public bool IsMuteSFX;
    public bool IsMuteAmbiance;
    public bool IsMuteVoicOvers;
    public AudioSource[]? temp;

    static SoundManager() => ResetForLaunch();

    internal static void ResetForLaunch() => instance = null;

    public override void OnEnable()
    {
        if (!instance.IsAlive()) instance = this;
        else if (instance != this) Destroy(SceneObject);
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    public override void Start()
    {
        if (Transform.ChildCount == 0)
        {
            Name = ServiceName;
            BackgroundMusic = BuildBackground(audioSourcesBGM);
            BuildEffects(audioSourcesSFX);
            BuildAmbiance(audioSourcesAmbiance);
        }
        else BackgroundMusic = Transform.GetChild(0).SceneObject;
        PlayBackGround(SFX_spounds?.DefaultMainMenuSound);
    }

    public override void FixedUpdate()
    {
        checkTime -= Time.FixedDeltaTime;
        if (checkTime > 0f) return;
        RecycleEffects();
        checkTime = RecycleInterval;
    }

    public override void OnApplicationQuit() => SettingsStore.SetInt(PersistedKeys.RewardedVideoWatch, 0);

    /// <summary>Rebuilds the service's children as its first frame does, leaving the source lists as they are.</summary>
    public void CreateAudioSources()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Destroy(Transform.GetChild(i).SceneObject);
        BuildBackground(null);
        BuildEffects(null);
    }

    private SceneObject BuildBackground(List<AudioSource>? into)
    {
        var background = Child(BackgroundName);
        var first = background.AddComponent<AudioSource>();
        var second = background.AddComponent<AudioSource>();
        second.Stop();
        into?.Add(first);
        into?.Add(second);
        return background;
    }

    private void BuildEffects(List<AudioSource>? into)
    {
        for (int i = 0; i < FixedLength - 2; i++)
        {
            var source = Child(EffectName).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Stop();
            into?.Add(source);
        }
    }

    private void BuildAmbiance(List<AudioSource> into)
    {
        var ambiance = Child(AmbianceName);
        var first = ambiance.AddComponent<AudioSource>();
        var second = ambiance.AddComponent<AudioSource>();
        first.Loop = true;
        second.Loop = true;
        second.Stop();
        into.Add(first);
        into.Add(second);
    }

    /// <summary>A child of the service at the world origin; children stay with the service across scene loads.</summary>
    private SceneObject Child(string? name)
    {
        var child = name == null ? new SceneObject() : new SceneObject(name);
        child.SetParent(SceneObject);
        return child;
    }

    /// <summary>Whether a source still sounds: its clip plays or a one-shot of it has not ended.</summary>
    private static bool IsBusy(AudioSource source) => source.IsPlaying || source.PlayingOneShots > 0;
}
