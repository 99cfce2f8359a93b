namespace Vaultline.Platform.Ads;

/// <summary>What a stand-in does with one load: answer or not, fill or fail, when, and what the ad pays.</summary>
internal readonly record struct AdLoadDecision(bool Answers, bool Fills, double Latency, string Error, double Revenue, AdResponseMode Response);
