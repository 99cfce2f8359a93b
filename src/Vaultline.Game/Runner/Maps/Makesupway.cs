using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Maps;

/// <summary>
/// The runner's track builder, one behaviour of "mainlv". Its first frame lays the road, starts the chain of builders
/// that makes every obstacle piece once far behind the start, and a few seconds later hides the pool and places the two
/// start pieces. Each frame it watches the hero's z; every 80 units it moves one road segment of its eight-step cycle to
/// the far end of the road and places the next piece 16 units beyond it, each piece laying its coin pattern. It also
/// lays the coin rows, power-ups and flight trails and runs the world resets after a survived crash. The partial files
/// hold one concern each: start-up, segments, pieces, builders, coins, trails, resets and pools.
/// </summary>
public sealed partial class Makesupway : Behaviour
{
    public static Makesupway? makemap;
    public static float checkshowx;
    public static bool isnewgame;
    public static float backtobehigh;

    public SceneObject? makesupway;
    public Template? makesupwaymap3;
    public SceneObject? Map1, Map2, Map6hamcho, Map5, Map4;
    public SceneObject? MapHowToPlay;
    public SceneObject? tha1, th2, th3;

    private Vector3 location;
    private float addlocation;
    private Template? bettwen;
    private readonly List<SceneObject> map2 = new(2), map21 = new(2), map22 = new(2);
    private int valueofmap;
    private float checkshow;
    private int lasrandum;
    private bool call = true;
    private float distinctplayer = 30f;
    private float distinct;
    private float DistanceTranslate;

    /// <summary>Every draw of the builder, as Rng.Range(0, n); tests replace it to script the draws.</summary>
    internal Func<int, int> Draw = static n => Rng.Range(0, n);

    static Makesupway() => ResetForLaunch();

    static void ResetForLaunch()
    {
        makemap = null;
        checkshowx = 100f;
        isnewgame = false;
        backtobehigh = 1f;
    }

    public float Cursor => location.Z;
    public int Valueofmap => valueofmap;
    public int Lasrandum => lasrandum;
    public IReadOnlyList<SceneObject> RoadCopies(int step) => step switch { 2 => map2, 3 => map21, _ => map22 };

    public override void Start()
    {
        MakePools();
        Getthac();
        StartRoutine(Startup());
        makemap = this;
        valueofmap = 0;
        AlowlcreatecoinforFly = true;
        checkshowx = 100f;
        if (!SettingsStore.HasKey(PersistedKeys.Hd))
        {
            isnewgame = true;
            MapHowToPlay?.SetActive(true);
        }
    }

    public override void Update()
    {
        RunSchedule();
        LayCopies();
        MovePieces();
        if (!Playermuving.player.IsAlive()) return;
        checkshow = Playermuving.player!.Transform.Position.Z;
        if (checkshow >= checkshowx)
        {
            checkshowx += 80f;
            SegmentStep();
        }
    }

    /// <summary>Shows exactly one of the three decorations.</summary>
    public void Getthac()
    {
        int n = Draw(3);
        tha1?.SetActive(n == 0);
        th2?.SetActive(n == 1);
        th3?.SetActive(n == 2);
    }

    /// <summary>Hides every pooled obstacle object.</summary>
    public void Enable()
    {
        for (int i = 0; i < allemty.Count; i++) allemty[i].SetActive(false);
    }

    public System.Collections.IEnumerator playagain()
    {
        yield return null;
    }

    private static float PlayerZ => Playermuving.player.IsAlive() ? Playermuving.player!.Transform.Position.Z : 0f;
}
