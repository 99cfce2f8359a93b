namespace Vaultline.Platform.Tweening;

/// <summary>How a tween runs: once from start to end, there and back once, or there and back for as long as it is enabled.</summary>
public enum TweenStyle
{
    Once,
    PingPongOnce,
    PingPong,
}
