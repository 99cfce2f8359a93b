using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// Something the player can use: a door, a picture, a laptop and the like. On creation it takes the "door" clip into an
/// audio source of its own. <see cref="OnIntrection"/> plays it for a door, and a door of the player's home past the
/// first level plays its animator's state "r" and stops there; everything else fires <see cref="OnIntrectionEvent"/>.
/// The first live instance of a scene is <see cref="instance"/>.
/// </summary>
public sealed class Intrectables : Behaviour
{
    public const string ClipName = "door";
    public const string HomeDoorState = "r";

    public enum Type
    {
        Door = 0, Tv = 1, Picture = 2, Cash = 3, Painting1 = 4, Painting2 = 5, Painting3 = 6, Painting4 = 7, painting5 = 8,
        painting6 = 9, book = 10, laptop = 11, doc = 12, phone = 13, file = 14, bracelet = 15, flower = 16, jewellery = 17, others = 18,
    }

    private static Intrectables? live;

    public bool isPlayerHome;
    public AudioSource? source;
    public AudioClip? clip;
    public readonly WiredEvent OnIntrectionEvent = new();
    public Type m_type;

    static Intrectables() => ResetForLaunch();

    public static Intrectables? instance => live.IsAlive() ? live : null;

    public override void Awake()
    {
        if (instance == null) live = this;
        source = SceneObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        clip = AudioClips.Load(ClipName);
        source.Clip = clip;
    }

    public void OnIntrection()
    {
        if (m_type == Type.Door)
        {
            source?.Play();
            if (isPlayerHome && GameConstants.currentLevel > 1)
            {
                GetComponent<Animator>()?.Play(HomeDoorState);
                return;
            }
        }
        OnIntrectionEvent.Invoke();
    }

    public void SOund() => source?.Play();

    private static void ResetForLaunch() => live = null;
}
