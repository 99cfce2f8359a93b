using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>A marker a scene can put on an ad close control; it does nothing itself.</summary>
public sealed class CloseAd : Behaviour;
