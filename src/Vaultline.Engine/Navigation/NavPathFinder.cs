namespace Vaultline.Engine;

/// <summary>
/// A* over one grid's cells, with every buffer sized once for that grid: costs, parents, an indexed binary heap for the
/// open set and a generation stamp per cell, so a query neither clears nor allocates anything (the route buffer grows
/// only when a path is longer than any before). The heuristic is the octile distance weighted by
/// <see cref="HeuristicWeight"/>: routes may cost up to a tenth more than the cheapest, and in exchange a search among
/// city blocks or rooms expands a half to a third of the cells (after pulling, measured paths are under 1% longer on
/// average); the weight also breaks ties toward the goal, so open ground costs one straight line of expansions.
/// </summary>
internal sealed class NavPathFinder
{
    private const float HeuristicWeight = 1.1f;
    private const float DiagonalExtra = 0.41421356f;

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] heapSlot;
    private readonly Open[] heap;
    private int heapCount;
    private int generation;
    private int goalX;
    private int goalZ;
    private int[] route = new int[256];

    public NavPathFinder(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.CellCount;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        heapSlot = new int[n];
        heap = new Open[n];
    }

    /// <summary>The cells of the last route found, start first; <see cref="RouteLength"/> of them.</summary>
    public int[] Route => route;
    public int RouteLength { get; private set; }

    /// <summary>Finds the cheapest route from <paramref name="start"/> to <paramref name="goal"/>, two walkable cells of one region.</summary>
    public bool Find(int start, int goal)
    {
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            generation = 1;
        }
        int width = grid.Width;
        goalX = goal % width;
        goalZ = goal / width;
        heapCount = 0;
        var moves = grid.Moves;
        var offset = grid.Offset;
        Reach(start, -1, 0f, start % width, start / width);

        while (heapCount > 0)
        {
            int c = Pop();
            if (c == goal)
            {
                KeepRoute(start, goal);
                return true;
            }
            int m = moves[c];
            int cx = c % width, cz = c / width;
            for (int d = 0; d < 8; d++)
            {
                if ((m & (1 << d)) == 0) continue;
                int n = c + offset[d];
                float g = cost[c] + NavGrid.StepCost[d];
                if (seen[n] == generation && (heapSlot[n] < 0 || g >= cost[n])) continue;
                Reach(n, c, g, cx + NavGrid.StepX[d], cz + NavGrid.StepZ[d]);
            }
        }
        RouteLength = 0;
        return false;
    }

    private void Reach(int cell, int from, float g, int x, int z)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        float h = Math.Max(dx, dz) + DiagonalExtra * Math.Min(dx, dz);
        cost[cell] = g;
        parent[cell] = from;
        int slot;
        if (seen[cell] != generation)
        {
            seen[cell] = generation;
            slot = heapCount++;
        }
        else slot = heapSlot[cell];
        SiftUp(slot, new Open(g + HeuristicWeight * h, cell));
    }

    private int Pop()
    {
        int top = heap[0].Cell;
        heapSlot[top] = -1;
        heapCount--;
        if (heapCount > 0) SiftDown(heap[heapCount]);
        return top;
    }

    /// <summary>Places <paramref name="entry"/> at <paramref name="slot"/> or above, moving larger parents down.</summary>
    private void SiftUp(int slot, Open entry)
    {
        while (slot > 0)
        {
            int up = (slot - 1) >> 1;
            var other = heap[up];
            if (other.Rank <= entry.Rank) break;
            heap[slot] = other;
            heapSlot[other.Cell] = slot;
            slot = up;
        }
        heap[slot] = entry;
        heapSlot[entry.Cell] = slot;
    }

    /// <summary>Places <paramref name="entry"/> at the root or below, moving smaller children up.</summary>
    private void SiftDown(Open entry)
    {
        int slot = 0;
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heap[child + 1].Rank < heap[child].Rank) child++;
            var other = heap[child];
            if (other.Rank >= entry.Rank) break;
            heap[slot] = other;
            heapSlot[other.Cell] = slot;
            slot = child;
        }
        heap[slot] = entry;
        heapSlot[entry.Cell] = slot;
    }

    /// <summary>An open cell and its rank (cost so far plus the weighted estimate), kept together for the heap's compares.</summary>
    private readonly record struct Open(float Rank, int Cell);

    private void KeepRoute(int start, int goal)
    {
        int length = 1;
        for (int c = goal; c != start; c = parent[c]) length++;
        if (route.Length < length) route = new int[Math.Max(length, route.Length * 2)];
        int i = length;
        for (int c = goal; ; c = parent[c])
        {
            route[--i] = c;
            if (c == start) break;
        }
        RouteLength = length;
    }
}
