using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// Counts the grenades the player throws through its trigger: it starts at 3 and counts down to 1 with each of the
/// first two; the third hides the grenade button and says all grenades are used (the label still reads 1).
/// </summary>
public sealed class GernadeCounter : Behaviour
{
    public const string GrenadeTag = "Gernade";
    public const string AllUsed = "ALL GERNADES ARE USED";

    public Text? gernadecount;
    public SceneObject? GrenadeBtn;
    public int counter;

    public override void Start()
    {
        counter = 3;
        if (gernadecount != null) gernadecount.Content = "3";
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GrenadeTag)) return;
        if (counter > 1)
        {
            counter--;
            Log.Info("Counter" + counter);
            if (gernadecount != null) gernadecount.Content = counter.ToString();
            return;
        }
        GrenadeBtn?.SetActive(false);
        if (HeadingDetails.Instance != null) HeadingDetails.Instance.ShowMessage(AllUsed);
    }
}
