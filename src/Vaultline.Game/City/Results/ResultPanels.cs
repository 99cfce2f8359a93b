using System.Globalization;
using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Results;

/// <summary>What the four result panels share: their read-outs, the cash payment, the button lock and the rating prompt's "just rated" flag.</summary>
internal static class ResultPanels
{
    /// <summary>Whether the player completed a rating in this scene; a scene without the prompt counts as not rated.</summary>
    public static bool RatedJustNow
    {
        get
        {
            var review = InGameReviewManager.Instance;
            return review.IsAlive() && review!.isRateUSDone;
        }
    }

    /// <summary>Reads and clears the "just rated" flag.</summary>
    public static bool TakeRatedJustNow()
    {
        if (!RatedJustNow) return false;
        InGameReviewManager.Instance!.isRateUSDone = false;
        return true;
    }

    /// <summary>"Level n Completed" for the level just completed; without a number after the robbery mode wraps round to level 1.</summary>
    public static string CompletedTitle(int level) => level >= 1 ? "Level " + level + " Completed" : "Level Completed";

    public static void Show(Text? label, float value)
    {
        if (label != null) label.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the whole part of <paramref name="amount"/> into "PlayerTotalCash".</summary>
    public static void AddCash(float amount) =>
        SettingsStore.SetInt(GameConstants.CASH_PREF, SettingsStore.GetInt(GameConstants.CASH_PREF) + (int)MathF.Floor(amount));

    public static void Lock(params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button != null) button.Interactable = false;
        }
    }
}
