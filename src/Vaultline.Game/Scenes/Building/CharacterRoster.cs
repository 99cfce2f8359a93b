using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Characters;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The five playable characters of a level scene, one per character index, all hidden: the level manager shows the
/// chosen one, wearing the mask chosen in the mask shop. A character whose health runs out calls <c>onDeath</c> (the
/// HUD's failure).
/// </summary>
internal static class CharacterRoster
{
    public static SceneObject[] Build(Action onDeath)
    {
        var looks = PlayableCharacters.All;
        var players = new SceneObject[looks.Count];
        for (int i = 0; i < looks.Count; i++)
        {
            var player = ShooterCharacter.Create("Player " + looks[i].Name, looks[i], Masks.All);
            player.GetComponent<CharacterHealth>()!.Died.Wire(onDeath);
            player.AddComponent<SelectedMask>()._PlayerMask = player.GetComponent<CharacterFigure>()!.MaskSlots;
            player.SetActive(false);
            players[i] = player;
        }
        return players;
    }
}
