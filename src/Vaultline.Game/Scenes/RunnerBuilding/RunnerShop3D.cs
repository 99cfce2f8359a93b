/*
 * Builds the shop in one pass: Build puts a view switch on the camera rig, preview models under
 * the camera and a panel on the canvas, then hands them to Canvatbuyshop through its fields. Tab
 * picks and colours the catalogue's entries, and Entries turns them into tiles whose clicks go to
 * that component. Names tie the parts together, since a tile finds its colour by the name that its
 * preview model also bears. The panel and the models start hidden, with characters as the opening
 * list.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Scenes.Building;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The character and board shop: the 3D view switch on the camera rig (whose third child is the camera), the preview
/// models right in front of the camera, and under "RunnerCanvas" the shop screen with its two sideways lists, the fixed
/// marker in their middle, the tabs, the price and the buy-or-select button.
/// </summary>
internal static class RunnerShop3D
{
    /// <summary>
    /// Distance between neighbouring tile centres. The content width is derived from it too, so
    /// that the scroll travel stays a whole number of tiles.
    /// </summary>
    public const float EntrySpacing = 300f;
    /// <summary>
    /// Width of the visible part of a list. Half of it, 450, is where the marker is centred and
    /// where the first tile starts.
    /// </summary>
    private const float ViewWidth = 900f;

    private static readonly Color Card = new(0.08f, 0.1f, 0.15f, 0.94f);
    private static readonly Color Green = new(0.2f, 0.68f, 0.34f);
    private static readonly Color Grey = new(0.38f, 0.41f, 0.48f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.2f);
    private static readonly Color Blue = new(0.2f, 0.55f, 0.95f);

    /// <summary>
    /// Used for both the preview boards and their tiles. A name must equal its ShopCatalogue entry,
    /// or Tab leaves that tile white.
    /// </summary>
    private static readonly (string Name, Color Deck)[] Boards =
    [
        ("vantron", new Color(0.95f, 0.8f, 0.15f)),
        ("vanchinh", new Color(0.1f, 0.75f, 0.9f)),
        ("vancamap", new Color(0.55f, 0.2f, 0.85f)),
    ];

    /// <summary>
    /// The camera must have a parent, the rig, and the menu must already hold a child named
    /// "Buttons". A null map is passed on to the switch as it is.
    /// </summary>
    public static void Build(UImanager ui, SceneObject root, Camerafolow view, SceneObject menu, SceneObject? map)
    {
        var rig = view.Transform.Parent!.SceneObject;
        var switcher = rig.AddComponent<Showandhide>();
        var panel = Engine.Ui.Rect(root, "CharacterShop", UiLayout.Fill).SceneObject;
        switcher.MEnubuy = panel;
        switcher.thismenu = menu;
        // The player is the parent of the camera's look-at target, and null when there is no
        // target or it has no parent.
        switcher.player = view.tagetlockat?.Parent?.SceneObject;
        switcher.map = map;

        var shop = panel.AddComponent<Canvatbuyshop>();
        // As a child of the camera, the group moves with the view. Characters are placed 1.2 below
        // this group's 0.9, so their origins end up 0.3 below the camera.
        var previews = Blocks.Group(view.SceneObject, "ShopPreview", new Vector3(0f, 0.9f, 1.2f));
        shop.playeritemCharacter = Blocks.Group(previews, "Characters").Transform;
        foreach (var (name, look) in RunnerHeroLooks.All)
        {
            var model = Blocks.Group(shop.playeritemCharacter.SceneObject, name, new Vector3(0f, -1.2f, 0f));
            // Half a turn makes the figure face back towards the camera.
            model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            model.AddComponent<FigureRenderer>().Look = look;
            model.SetActive(false);
        }
        shop.playeritem = Blocks.Group(previews, "Boards").Transform;
        foreach (var (name, deck) in Boards)
        {
            var board = Blocks.Visual(shop.playeritem.SceneObject, name, Vector3.Zero, new Vector3(1f, 0.12f, 2.3f), Material.Glowing(deck));
            board.Transform.LocalEulerAngles = new Vector3(-35f, 30f, 0f);
            board.SetActive(false);
        }

        var bottom = Engine.Ui.Image(panel, "Card", UiLayout.At(TextAnchor.LowerCenter, 0f, 0f, 1080f, 820f), Card);
        var tabs = Engine.Ui.Rect(bottom, "Tabs", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 900f, 90f));
        Engine.Ui.Button(tabs, "Characters", "CHARACTERS", UiLayout.At(TextAnchor.MiddleLeft, 0f, 0f, 440f, 86f), shop.BTNbuyCharacter, Blue, 36);
        Engine.Ui.Button(tabs, "Boards", "BOARDS", UiLayout.At(TextAnchor.MiddleRight, 0f, 0f, 440f, 86f), shop.BTNbuyvan, Grey, 36);
        // The content is 900 + 2 × 300 = 1500 wide, which leaves 600 of scroll travel, enough to
        // centre tiles 0, 1 and 2. A list of more than three needs a wider content.
        var scroll = Engine.Ui.ScrollView(bottom, "List", UiLayout.At(TextAnchor.UpperCenter, 0f, -150f, ViewWidth, 300f),
            new Vector2(ViewWidth + 2f * EntrySpacing, 300f), horizontal: true, vertical: false, color: new Color(0f, 0f, 0f, 0.3f));
        // The content made by the scroll view becomes the boards list. The characters list is a
        // second rect of the same size under the same scroll view, so the two tabs can share it.
        var boardsContent = scroll.Content!;
        var characterContent = Engine.Ui.Rect(scroll, "Characters", new UiLayout(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero,
            new Vector2(ViewWidth + 2f * EntrySpacing, 300f)));
        boardsContent.SceneObject.Name = "Boards";
        Entries(shop, characterContent, Tab(true));
        Entries(shop, boardsContent, Tab(false));
        boardsContent.SceneObject.SetActive(false);
        // The scroll view moves one content at a time, so this must be the list that is showing.
        // It agrees with the boards list and the board previews being switched off.
        scroll.Content = characterContent;
        scroll.OnValueChanged.Wire(_ => shop.CheckiteminTheList());
        shop.panebuyall = scroll;
        shop.panebuycharacter = characterContent;
        shop.panebuyvan = boardsContent;
        shop.tranformlistcharacter = characterContent.Transform;
        shop.tranformlist = boardsContent.Transform;
        shop.characterselecshow = shop.playeritemCharacter.SceneObject;
        shop.charactershowvan = shop.playeritem.SceneObject;
        shop.playeritem.SceneObject.SetActive(false);
        // A child of the scroll view and not of a content, so it stays still while tiles pass.
        // With one tile centred, its neighbours begin 300 - 95 = 205 from the middle, outside the
        // marker's half width of 146.
        var marker = Engine.Ui.Image(scroll, "Marker", UiLayout.Center(292f, 292f), new Color(1f, 1f, 1f, 0.12f), ImageShape.RoundedRectangle);
        // The marker lies over the centred tile and would otherwise take its clicks.
        marker.RaycastTarget = false;
        shop.Objectcheck = marker.SceneObject;

        shop.cost = Engine.Ui.Text(bottom, "Cost", "", UiLayout.At(TextAnchor.UpperCenter, 0f, -470f, 600f, 70f), 56, Gold);
        Engine.Ui.Button(bottom, "Buy", "BUY / SELECT", UiLayout.At(TextAnchor.UpperCenter, 0f, -560f, 520f, 110f), shop.ClicBuyvan, Green, 44);
        var wallet = Engine.Ui.Image(panel, "Wallet", UiLayout.At(TextAnchor.UpperCenter, 0f, -40f, 900f, 80f), Card, ImageShape.RoundedRectangle);
        // Side margins of 460 leave each label 440 of the 900, so coins and keys meet around a gap
        // of 20 in the middle.
        shop.cointxt = Engine.Ui.Text(wallet, "Coins", "0", UiLayout.Stretch(0f, 0f, 460f, 0f), 40, Gold, TextAnchor.MiddleRight);
        shop.keytxt = Engine.Ui.Text(wallet, "Keys", "0", UiLayout.Stretch(460f, 0f, 0f, 0f), 40, new Color(0.35f, 0.8f, 1f), TextAnchor.MiddleLeft);
        Engine.Ui.Button(bottom, "Back", "BACK", UiLayout.At(TextAnchor.LowerCenter, 0f, 30f, 360f, 100f), switcher.gotothemain, Grey, 40);
        // The switch sits on the rig, outside the panel, so the menu button wired below can still
        // reach it while the panel is hidden.
        panel.SetActive(false);

        var buttons = menu.Transform.Find("Buttons")!.SceneObject;
        Engine.Ui.Button(buttons, "Characters", "CHARACTERS", UiLayout.Center(640f, 90f, 0f, 120f), switcher.backcameratobehigh, new Color(0.75f, 0.3f, 0.85f), 40);
    }

    /// <summary>One tab's entries in catalogue order, each in its colour: a character's shirt, a board's deck.</summary>
    private static (string Name, Color Color)[] Tab(bool characters)
    {
        var tab = new List<(string, Color)>();
        foreach (var (name, character, _) in ShopCatalogue.Entries)
        {
            if (character != characters) continue;
            // White stays if the name is in neither table. For example, "vanchinh" is found in
            // Boards and takes its deck colour, (0.1, 0.75, 0.9).
            var color = Color.White;
            foreach (var (look, human) in RunnerHeroLooks.All) if (look == name) color = human.Shirt;
            foreach (var (board, deck) in Boards) if (board == name) color = deck;
            tab.Add((name, color));
        }
        return [.. tab];
    }

    /// <summary>The entries of one list, one a spacing apart, so that scrolling by a spacing centres the next one on the marker.</summary>
    private static void Entries(Canvatbuyshop shop, RectTransform content, (string Name, Color Color)[] entries)
    {
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, color) = entries[i];
            // Placed from the content's left edge by the tile's centre: 450, 750, 1050 for the
            // first three. Scrolling by 600 brings the third from 1050 to 450, under the marker.
            var layout = new UiLayout(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(ViewWidth / 2f + i * EntrySpacing, 0f), new Vector2(190f, 190f));
            var entry = Engine.Ui.Image(content, name, layout, new Color(1f, 1f, 1f, 0.1f), ImageShape.RoundedRectangle);
            var button = entry.SceneObject.AddComponent<Button>();
            // Declared inside the loop, so each click handler captures its own tile.
            var target = entry.SceneObject;
            button.OnClick.Wire(() => shop.GetCharacTerOnClic(target));
            // The swatch lets clicks through to the tile, which carries the button.
            Engine.Ui.Image(entry, "item", UiLayout.Center(110f, 110f, 0f, 18f), color, ImageShape.RoundedRectangle).RaycastTarget = false;
            Engine.Ui.Text(entry, "Name", name, UiLayout.At(TextAnchor.LowerCenter, 0f, 6f, 180f, 34f), 24);
            entry.SceneObject.AddComponent<rotaychilditem>();
        }
    }
}
