using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>A behaviour that overrides no frame call: it wakes and starts with its object and must then cost nothing per frame.</summary>
internal sealed class IdleBehaviour : Behaviour;
