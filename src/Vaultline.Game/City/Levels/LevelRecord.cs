using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// What every mission level of a level table holds, whichever mode it belongs to: its start point, data object,
/// countdown and reward. Each mode's record adds its own briefing text. Built once by the scene builder.
/// </summary>
public abstract class LevelRecord
{
    public string LevelName = "";
    public SceneObject? PlayerPos;
    public SceneObject? LevelData;
    public float LevelTimer;
    public float MissionReward;
}
