namespace Vaultline.Game.Services.AdsMediation;

/// <summary>The gameplay ad timer's state: counting, held, or ended.</summary>
public enum counterState
{
    start = 0,
    pause = 1,
    stop = 2,
}
