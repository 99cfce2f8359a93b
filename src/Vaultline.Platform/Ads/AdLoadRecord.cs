namespace Vaultline.Platform.Ads;

/// <summary>One load a stand-in was asked for: the format, the ad unit and the real time of the request.</summary>
public readonly record struct AdLoadRecord(AdFormat Format, string AdUnit, double Realtime);
