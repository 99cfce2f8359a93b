/*
 * Builds the obstacle pieces one after another and gathers their objects into the pool that the
 * resets push back as a whole. The chain runs one builder at a time: Builder walks the rows of its
 * piece, and createemty places each obstacle through the shared locationemty and appends it to
 * that piece's list. When its rows are done, a builder finds its place in ChainOrder and starts
 * the next through BuildPiece. The last one copies the lists into allemty and only then sets
 * poolcomplete.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
#pragma warning disable CS8981 // The builder's own lower-case names of its codes.
    /// <summary>Lane codes of the obstacle builders.</summary>
    public enum stylecreate
#pragma warning restore CS8981
    {
        /// <summary>
        /// Builder casts a cell's lane number straight to this type and createemty casts it back to
        /// an int, so the numbers pick the place, not the names.
        /// </summary>
        left = 0,
        betten = 1,
        righ = 2,
    }

    public Template? makeemtyshipdie1, makeemtyshipdie2, makeemtyship, makeemtyshipdiemuving, makeembars_smore, makeembars_big,
        makeembars_biger, powerpoles, makeembridge, makeembridgeleft, makeembridgerigh;

    /// <summary>
    /// Each list keeps build order, and MovePieces depends on it: the first object sets the shift
    /// that the others of the piece reuse.
    /// </summary>
    public readonly List<SceneObject> mapemty1 = [], mapemty2 = [], mapemty3 = [], mapemty4 = [], mapemty5 = [], mapemty6 = [],
        mapemty7 = [], mapemty8 = [], mapemty9 = [], mapemty10 = [], mapemty11 = [], mapemty12 = [], mapemty13 = [], mapemty14 = [],
        mapemty15 = [], mapemty16 = [], mapemty17 = [], mapemty18 = [], mapemty19 = [], mapemty20 = [];

    /// <summary>Every object of every piece: the pool, filled once when the last builder has run.</summary>
    public readonly List<SceneObject> allemty = new(256);

    /// <summary>
    /// Shared by builder and createemty: Z is set before a row's wait and read after it, so two
    /// builders running at once would overwrite each other's row.
    /// </summary>
    private System.Numerics.Vector3 locationemty;
    private Template? makeemtyshipdie;
    private int cchangeship;
    private float delayy = 0f;
    private bool poolcomplete;
    private List<SceneObject>[]? piecelists;

    /// <summary>The pool is complete: the last builder has appended every piece list to <see cref="allemty"/>.</summary>
    public bool Poolcomplete => poolcomplete;

    /// <summary>The list of piece <paramref name="number"/> (1 to 20).</summary>
    public List<SceneObject> PieceList(int number)
    {
        piecelists ??= [mapemty1, mapemty2, mapemty3, mapemty4, mapemty5, mapemty6, mapemty7, mapemty8, mapemty9, mapemty10,
            mapemty11, mapemty12, mapemty13, mapemty14, mapemty15, mapemty16, mapemty17, mapemty18, mapemty19, mapemty20];
        // Out-of-range numbers are clamped, not refused: 0 gives list 1 and 25 gives list 20.
        return piecelists[Math.Clamp(number, 1, 20) - 1];
    }

    /// <summary>Makes one obstacle object of a kind at <see cref="locationemty"/> and appends it to the named piece list.</summary>
    public void createemty(string kind, stylecreate lane, string list)
    {
        var found = ObstacleKinds.Named(kind);
        if (found == null) return;
        var template = TemplateOf(kind);
        locationemty.X = found.X((int)lane);
        locationemty.Y = found.Y((int)lane, locationemty.Y);
        // Checked after X and Y are set, so a kind without a template still changes the height
        // handed to the next object's Y.
        if (template == null) return;
        var obj = SceneObject.Instantiate(template, locationemty, Transform.Rotation);
        // "mapemty" is 7 letters, so "mapemty12" parses to 12. With any other name the object is
        // still made but joins no list, and no piece move or reset reaches it.
        if (list.StartsWith("mapemty", StringComparison.Ordinal) && int.TryParse(list.AsSpan(7), out int n) && n >= 1 && n <= 20) PieceList(n).Add(obj);
    }

    private Template? TemplateOf(string kind)
    {
        switch (kind)
        {
            case ObstacleKinds.Car:
                // Cars 1 to 10 take the first template and 11 to 20 the second; the count then
                // returns to 0. It runs on across pieces.
                cchangeship += 1;
                makeemtyshipdie = cchangeship > 10 ? makeemtyshipdie2 : makeemtyshipdie1;
                if (cchangeship >= 20) cchangeship = 0;
                return makeemtyshipdie;
            case ObstacleKinds.Ship: return makeemtyship;
            case ObstacleKinds.Mover: return makeemtyshipdiemuving;
            case ObstacleKinds.Small: return makeembars_smore;
            case ObstacleKinds.Big: return makeembars_big;
            case ObstacleKinds.Bigger: return makeembars_biger;
            case ObstacleKinds.Poles: return powerpoles;
            case ObstacleKinds.Bridge: return makeembridge;
            case ObstacleKinds.BridgeLeft: return makeembridgeleft;
            default: return makeembridgerigh;
        }
    }

    public IEnumerator emty1(float z) => Builder(1, z);
    public IEnumerator emty2(float z) => Builder(2, z);
    public IEnumerator emty3(float z) => Builder(3, z);
    public IEnumerator emty4(float z) => Builder(4, z);
    public IEnumerator emty5(float z) => Builder(5, z);
    public IEnumerator emty6(float z) => Builder(6, z);
    public IEnumerator emty7(float z) => Builder(7, z);
    public IEnumerator emty8(float z) => Builder(8, z);
    public IEnumerator emty9(float z) => Builder(9, z);
    public IEnumerator emty10(float z) => Builder(10, z);
    public IEnumerator emty11(float z) => Builder(11, z);
    public IEnumerator emty12(float z) => Builder(12, z);
    public IEnumerator emty13(float z) => Builder(13, z);
    public IEnumerator emty14(float z) => Builder(14, z);
    public IEnumerator emty15(float z) => Builder(15, z);
    public IEnumerator emty17(float z) => Builder(17, z);

    /// <summary>Appends every object of a piece list to the pool.</summary>
    public void Addallitem(List<SceneObject> piece) => allemty.AddRange(piece);

    /// <summary>The builder at <paramref name="link"/> of the chain: builds its piece a row a frame, then starts the next.</summary>
    private IEnumerator BuildPiece(int link, float baseZ) => link switch
    {
        0 => emty4(baseZ),
        1 => emty2(baseZ),
        2 => emty3(baseZ),
        3 => emty1(baseZ),
        4 => emty5(baseZ),
        5 => emty6(baseZ),
        6 => emty7(baseZ),
        7 => emty8(baseZ),
        8 => emty9(baseZ),
        9 => emty10(baseZ),
        10 => emty11(baseZ),
        11 => emty12(baseZ),
        12 => emty13(baseZ),
        13 => emty14(baseZ),
        14 => emty15(baseZ),
        _ => emty17(baseZ),
    };

    private IEnumerator Builder(int number, float baseZ)
    {
        var piece = ObstaclePieces.Number(number)!;
        string list = ListName(number);
        for (int row = 1; row <= RunnerGeometry.RowsPerPiece; row++)
        {
            locationemty.Z = baseZ + RunnerGeometry.RowSpacing * row;
            if (delayy > 0f) yield return Wait.Seconds(delayy);
            else yield return null;
            var cells = piece.Row(row);
            for (int i = 0; i < cells.Count; i++)
            {
                // A power-up goes 15 units before its row, in the middle lane at height 6.7. It
                // joins ManagerAllitem, not the piece list, so it does not move with the piece.
                if (cells[i].IsPowerUp) SpawnItem(locationemty.Z - 15f, createitemposition.jumpupbetten);
                else createemty(cells[i].Kind, (stylecreate)cells[i].Lane, list);
            }
        }
        // The number must be in ChainOrder, as the search has no other end, and that order must
        // match BuildPiece's switch.
        int link = 0;
        while (ObstaclePieces.ChainOrder[link] != number) link++;
        if (link + 1 < ObstaclePieces.ChainOrder.Count)
        {
            StartRoutine(BuildPiece(link + 1, location.Z - 500f));
            yield break;
        }
        // Must run once: an object listed twice in allemty would be pushed back twice at each
        // reset.
        for (int n = 1; n <= 17; n++) Addallitem(PieceList(n));
        poolcomplete = true;
    }

    private static string ListName(int number) => "mapemty" + number;
}
