using System.Text.RegularExpressions;

namespace Vaultline.Game.Services.InGameCp;

/// <summary>
/// The store address of a promoted app, built only from the fixed details-page prefix and the app's package
/// identifier, so that no remote text can steer the URL opener elsewhere. An identifier that is not a package name
/// (dot-separated segments of letters, digits and underscores, each starting with a letter) gives no address.
/// </summary>
public static partial class StorePage
{
    public static string? For(string? bundleId) =>
        bundleId != null && PackageName().IsMatch(bundleId) ? PromotedApps.StoreDetailsPage + Uri.EscapeDataString(bundleId) : null;

    [GeneratedRegex(@"\A[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex PackageName();
}
