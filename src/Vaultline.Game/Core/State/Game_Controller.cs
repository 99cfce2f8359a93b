using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Menus;
using Timer = Vaultline.Game.City.Levels.Timer;

namespace Vaultline.Game.Core.State;

/// <summary>
/// The scene registry: one reference per manager of the level in play, so the managers of a level reach each other
/// without searching the scene. Each manager writes its own field when it is created or when its level starts; nothing
/// clears a field, so after its scene unloads a reference is simply no longer alive until the next scene's manager
/// overwrites it. Lives for the whole run as a <see cref="Singleton{T}"/>.
/// </summary>
public sealed class Game_Controller : Singleton<Game_Controller>
{
    public GamePlay_Dialogue_Handler? ref_GamePlay_Dialogue_Handler;
    public Level_Manager? ref_level_Manager;
    public Loading_Screen? ref_loading_Screen;
    public General_Event_Manager? ref_general_Event_Manager;
    public DoorRotation? ref_doorRotation;
    public BankManager? ref_bankManager;
    public BankUI? ref_bankUI;
    public RobberyLevelSelection? ref_robberyLevelSelection;
    public CustomHUD? ref_customHUD;
    public MainMenu? ref_MainMenu;
    public CurrentLevel? ref_currentLevel;
    public Timer? ref_Timer;
}
