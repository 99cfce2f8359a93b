using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Data;

/// <summary>
/// The power-up flags of the run in progress, as statics; nothing here is saved. Creating the component clears every
/// flag but <see cref="box"/>; the instance registers on its first frame. A death clears the flags a frame later
/// through <see cref="DeleteAllItemWendie"/>.
/// </summary>
public sealed class Manageritem : Behaviour
{
    public static Manageritem? mngitem;
    public static bool giay;
    public static bool x2coin;
    public static bool hutcoin;
    public static bool baycoin;
    public static bool van;
    public static bool baylongcoin;
    public static bool box;
    public static bool usingbayitembuy;

    static Manageritem() => ResetForLaunch();

    static void ResetForLaunch()
    {
        mngitem = null;
        giay = x2coin = hutcoin = baycoin = van = baylongcoin = box = usingbayitembuy = false;
    }

    public override void Awake() => DeleteAllItemWendie();

    public override void Start() => mngitem = this;

    /// <summary>Clears every flag except the gift box's.</summary>
    public void DeleteAllItemWendie()
    {
        giay = x2coin = hutcoin = baycoin = van = baylongcoin = usingbayitembuy = false;
    }

    public IEnumerator delayfordestroiiteam(int value, string nameiteam)
    {
        yield return Wait.Seconds(5f);
        switch (nameiteam)
        {
            case "giay": giay = false; break;
            case "x2coin": x2coin = false; break;
            case "hutcoin": hutcoin = false; break;
            case "jupm": baycoin = false; break;
            case "jupmtong": baylongcoin = false; break;
        }
    }
}
