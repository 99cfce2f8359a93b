namespace Vaultline.Platform.Ads;

/// <summary>What a filled load says about where its ad came from: readable, absent, or failing when read.</summary>
public enum AdResponseMode
{
    Present,
    Missing,
    Unreadable,
}
