namespace Vaultline.Platform.Ads;

/// <summary>
/// The outcome a test scripts for one coming load of a format (<see cref="AdStandInControl.ScriptLoads"/>): whether it
/// fills, after how many seconds of real time it answers (or that it never answers), the error text of a failure,
/// the revenue of its impression and what its response information says.
/// </summary>
public sealed record AdLoadScript
{
    public bool Fills { get; init; } = true;
    public bool Answers { get; init; } = true;
    public double Latency { get; init; }
    public string Error { get; init; } = "No fill";
    /// <summary>Revenue of the impression in currency units; null takes the format's configured value.</summary>
    public double? Revenue { get; init; }
    public AdResponseMode Response { get; init; } = AdResponseMode.Present;

    public static AdLoadScript Fill(double latency = 0) => new() { Latency = latency };

    public static AdLoadScript Fail(double latency = 0, string error = "No fill") => new() { Fills = false, Latency = latency, Error = error };

    public static AdLoadScript Silent() => new() { Answers = false };
}
