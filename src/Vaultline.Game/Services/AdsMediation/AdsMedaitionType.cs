namespace Vaultline.Game.Services.AdsMediation;

/// <summary>The ad network that serves an ad format: the first network (its own SDK) or the second (the mediation SDK).</summary>
public enum AdsMedaitionType
{
    Admob = 0,
    Max = 1,
}
