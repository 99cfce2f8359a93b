using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// A level map: a row of level cells under <see cref="levelsSelection"/>, one child per level in order, each with its
/// state image, a <see cref="ShineEffect"/>, and three children: 0 the label, 1 the star row (three stars, each with
/// its filled mark as first child), 2 the lock icon. Levels up to the grid's unlock count u are played, level u is
/// current and shines, the rest are locked. Selecting an unlocked level writes <see cref="GameConstants.currentLevel"/>,
/// which the level scenes read.
/// <para>
/// The three grids (<see cref="CareerLevelSelection"/>, <see cref="RobberyLevelSelection"/>,
/// <see cref="UILevelSelection"/>) share this design and differ in their key, their caps, their events and their way
/// into the level. Lifecycle: the set-up runs on the first frame and again after the developer buttons; the grid lives
/// with its scene and its own selection is lost when the scene unloads.
/// </para>
/// </summary>
public abstract class LevelGrid : Behaviour
{
    public const int StarsPerLevel = 3;
    public const int ScrollPositionsPerPage = 10;
    public const float CompleteAllSetUpDelay = 0.2f;

    /// <summary>The character-selection scene, loaded by Play.</summary>
    internal string LoadScene = "";

    public MenuSprite played;
    public MenuSprite current;
    public MenuSprite upcoming;
    public SceneObject? levelsSelection;
    public bool isLevelClicked;
    public SceneObject? loadingScreen;
    public SceneObject? LockPanel;
    public Slider? slider;
    public float[] SliderValues = [];
    public int currentSelectedLevel = 1;
    public Text? cashh;

    /// <summary>The frame around the selected cell, moved onto it whenever the selection changes.</summary>
    public RectTransform? selectionFrame;

    protected int unLockedLevels;
    protected int levelNo;

    /// <summary>How many level cells the grid shows.</summary>
    protected abstract int CellCount { get; }

    /// <summary>The persisted unlock count of the grid's mode.</summary>
    protected abstract string UnlockKey { get; }

    /// <summary>The unlock count as held in memory across scenes.</summary>
    protected abstract ref int CrossSceneCount { get; }

    /// <summary>The cap of <see cref="CrossSceneCount"/> at set-up.</summary>
    protected abstract int CrossSceneCap { get; }

    /// <summary><see cref="unlockLevel"/> does nothing once the count is above this.</summary>
    protected abstract int UnlockLevelStop { get; }

    /// <summary>The count <see cref="OnCompleteAllLevels"/> writes.</summary>
    protected abstract int CompleteAllCount { get; }

    /// <summary>Whether the set-up hides and shows the cells and their star rows (otherwise they keep their scene state).</summary>
    protected virtual bool ShowsCells => true;

    protected virtual bool UsesScrollBar => true;

    protected virtual bool RefreshesCashEveryFrame => true;

    /// <summary>The grid's own first steps of the set-up.</summary>
    protected abstract void BeginSetUp();

    /// <summary>The unlock count u before it is held to the cells.</summary>
    protected virtual int ReadUnlockCount() => SettingsStore.GetInt(UnlockKey);

    /// <summary>A locked cell was clicked.</summary>
    protected virtual void OnLockedLevelClick() { }

    /// <summary>An unlocked cell was selected.</summary>
    protected virtual void OnLevelSelected() { }

    protected virtual void OnCellStars(int stars) { }

    public override void Start() => SetUp();

    public override void Update()
    {
        if (RefreshesCashEveryFrame) ShowCash();
    }

    /// <summary>Lays the grid out from the saved unlock count; the first frame runs it, and so do the developer buttons.</summary>
    protected void SetUp()
    {
        BeginSetUp();
        ShowCash();
        ref int count = ref CrossSceneCount;
        if (count > CrossSceneCap) count = CrossSceneCap;
        if (count == 0)
        {
            SettingsStore.SetInt(UnlockKey, 1);
            count = SettingsStore.GetInt(UnlockKey);
        }

        int cells = Cells;
        int u = Math.Clamp(ReadUnlockCount(), 1, Math.Max(CellCount, 1));
        unLockedLevels = u;
        levelNo = u;
        Log.Info(GetType().Name + ": levels unlocked " + u);

        if (ShowsCells)
        {
            for (int i = 0; i < cells; i++) Cell(i).SetActive(false);
        }
        for (int i = 0; i < cells; i++) LayOutCell(i, u);

        Log.Info(GetType().Name + ": level selected before " + currentSelectedLevel);
        currentSelectedLevel = u;
        GameConstants.currentLevel = u;

        for (int i = 0; i < cells; i++)
        {
            var image = Cell(i).GetComponent<Image>();
            if (image != null) (i < u ? played : upcoming).ApplyTo(image);
        }
        if (u - 1 < cells && Cell(u - 1).GetComponent<Image>() is { } currentImage) current.ApplyTo(currentImage);
        ScrollTo(currentSelectedLevel);
        FrameSelection();
    }

    /// <summary>A level cell was clicked: an unlocked level becomes the one to play.</summary>
    public void OnLevelClick(int level)
    {
        MenuSound.Click();
        isLevelClicked = false;
        if (level > unLockedLevels)
        {
            OnLockedLevelClick();
            return;
        }
        currentSelectedLevel = level;
        ScrollTo(level);
        levelNo = level;
        isLevelClicked = true;
        GameConstants.currentLevel = level;
        FrameSelection();
        OnLevelSelected();
    }

    /// <summary>Developer: unlocks one more level and lays the grid out again.</summary>
    public void unlockLevel()
    {
        if (CrossSceneCount > UnlockLevelStop) return;
        SettingsStore.SetInt(UnlockKey, SettingsStore.GetInt(UnlockKey) + 1);
        CrossSceneCount = SettingsStore.GetInt(UnlockKey);
        SetUp();
    }

    /// <summary>Developer: unlocks every level and lays the grid out again shortly after.</summary>
    public void OnCompleteAllLevels()
    {
        SettingsStore.SetInt(UnlockKey, CompleteAllCount);
        CrossSceneCount = CompleteAllCount;
        SettingsStore.Save();
        LockPanel?.SetActive(false);
        Invoke(nameof(SetUp), CompleteAllSetUpDelay);
    }

    protected void ShowCash()
    {
        if (cashh != null) cashh.Content = MenuTexts.Cash(MenuCash.Read());
    }

    private int Cells => levelsSelection == null ? 0 : Math.Min(CellCount, levelsSelection.Transform.ChildCount);

    private SceneObject Cell(int index) => levelsSelection!.Transform.GetChild(index).SceneObject;

    /// <summary>
    /// One cell's lock, shine, label and stars. The lock and the shine are set both ways, so that a set-up run again
    /// after a developer unlock leaves no stale lock or second shine behind.
    /// </summary>
    private void LayOutCell(int i, int u)
    {
        var cell = Cell(i).Transform;
        int level = i + 1;
        int stars = Math.Min(SettingsStore.GetInt(PersistedKeys.Stars(level), PersistedKeys.StarsDefault), StarsPerLevel);
        if (cell.ChildCount > 2) cell.GetChild(2).SceneObject.SetActive(i >= u);
        var shine = cell.SceneObject.GetComponent<ShineEffect>();
        if (shine != null) shine.Enabled = level == u;
        if (cell.ChildCount > 0 && cell.GetChild(0).SceneObject.GetComponent<Text>() is { } label) label.Content = "Level " + level;
        if (!ShowsCells) return;

        OnCellStars(stars);
        var starRow = cell.ChildCount > 1 ? cell.GetChild(1) : null;
        if (stars > 0 && starRow != null)
        {
            Log.Info(stars + " stars per level " + i);
            starRow.SceneObject.SetActive(true);
            for (int s = 0; s < starRow.ChildCount; s++)
            {
                var star = starRow.GetChild(s);
                star.SceneObject.SetActive(true);
                if (star.ChildCount > 0) star.GetChild(0).SceneObject.SetActive(s < stars);
            }
        }
        cell.SceneObject.SetActive(true);
        if (stars == 0) starRow?.SceneObject.SetActive(false);
    }

    /// <summary>Scrolls the cell row to the level's position; a level without a position leaves the row where it is.</summary>
    private void ScrollTo(int level)
    {
        if (!UsesScrollBar || slider == null) return;
        int index = (level - 1) % ScrollPositionsPerPage;
        if (index >= 0 && index < SliderValues.Length) slider.Value = SliderValues[index];
    }

    private void FrameSelection()
    {
        int index = currentSelectedLevel - 1;
        if (selectionFrame == null || index < 0 || index >= Cells) return;
        var cell = Cell(index).GetComponent<RectTransform>();
        if (cell == null) return;
        selectionFrame.AnchoredPosition = cell.AnchoredPosition;
        selectionFrame.SceneObject.SetActive(true);
    }
}
