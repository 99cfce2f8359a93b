#pragma warning disable CS8981 // The runner reaches the HUD's number padding by this lower-case name.
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// Puts leading zeros in front of the HUD's distance and coin labels, every frame of a run (after the controller has
/// written them) and when the run is paused. Lives on the HUD.
/// </summary>
public sealed class autoscale : Behaviour
{
    public static autoscale? atsc;

    public static void ResetForLaunch() => atsc = null;

    static autoscale() => ResetForLaunch();

    public bool playcoin;
    public Text? distance;
    public Text? valuecointxt;

    public override void Start()
    {
        atsc = this;
        playcoin = true;
    }

    public override void LateUpdate()
    {
        if (Playermuving.isplay) toscale();
    }

    public void toscale()
    {
        Pad(distance, DistanceZeros);
        Pad(valuecointxt, CoinZeros);
    }

    /// <summary>How many zeros go in front of a distance text of <paramref name="length"/> characters.</summary>
    public static int DistanceZeros(int length) => length switch { < 3 => 4, 3 => 3, 4 => 2, 5 => 1, _ => 0 };

    /// <summary>How many zeros go in front of a coin text of <paramref name="length"/> characters.</summary>
    public static int CoinZeros(int length) => length switch { < 2 => 3, 2 => 2, 3 or 4 => 1, _ => 0 };

    private static void Pad(Text? text, Func<int, int> zeros)
    {
        if (!text.IsAlive()) return;
        var now = text!.Characters;
        int add = zeros(now.Length);
        if (add == 0 || now.Length + add > 64) return;
        Span<char> padded = stackalloc char[64];
        padded[..add].Fill('0');
        now.CopyTo(padded[add..]);
        text.SetCharacters(padded[..(now.Length + add)]);
    }
}
