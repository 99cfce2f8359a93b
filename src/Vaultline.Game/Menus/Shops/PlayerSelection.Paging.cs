namespace Vaultline.Game.Menus.Shops;

/// <summary>
/// The second pair of stepping buttons, which page by the last requested robber. After every paging button (these
/// and the arrows) the try button shows on a locked robber and hides on an owned one. Their steps are not the arrows' mirror: next from the second robber goes back to the first, and previous from
/// the first goes to the second, so on the first two robbers both buttons
/// only swap between them.
/// </summary>
public sealed partial class PlayerSelection
{
    public void NextClickIndex()
    {
        PlayerCheck(characterNum == 1 ? 0 : characterNum + 1);
        ShowTryButton();
    }

    public void OnClickPreviousIndex()
    {
        PlayerCheck(characterNum == 0 ? 1 : characterNum - 1);
        ShowTryButton();
    }

    private void ShowTryButton() => try_?.SetActive(characterNum != 0 && !IsOwned(characterNum));
}
