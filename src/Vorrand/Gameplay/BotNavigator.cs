using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>
/// Finds the bot its ways across the platform: a grid over the floor where walls (kept at the hole's own reach)
/// and the ground around bombs are closed, flooded outward from the hole (Dijkstra), so that one search gives
/// the length of the way to every object and whether it leads past a bomb. All storage is made once per level.
/// </summary>
public sealed class BotNavigator
{
    public const float CellSize = 0.4f;

    // Walls are as good as closed: only a hole that starts inside their margin may cross it.
    private const float WallPenalty = 400f;
    // Ground where the hole would take a bomb in: dearer than any way round.
    private const float BombClosedPenalty = 4000f;
    /// <summary>Price of a cell near a bomb: a way costing this much or more passes one.</summary>
    public const float BombPenalty = 60f;
    // Ground a bomb would close if the hole grew on: a little dearer, so ways keep their berth where they can.
    private const float GuardPenalty = 2f;

    private const byte PassesBomb = 1;
    private const byte PassesGuard = 2;
    // Set on a way once it is on open floor; a closed cell after that (a wall's margin, or ground where the hole
    // would take a bomb in) means the way runs where this hole cannot go.
    private const byte OnOpenFloor = 4;
    private const byte PassesClosed = 8;
    private const byte Closed = 16;
    private const byte BombClosed = 32;
    // How far a way may run in the closed ground the hole starts in.
    private const float LeaveReach = 1.2f;

    private readonly PlatformKind _platform;
    private readonly PlatformTransform _pose;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float[] _cost;
    private readonly float[] _length;
    private readonly int[] _parent;
    private readonly byte[] _state; // 0 new, 1 open, 2 closed
    private readonly byte[] _passes;
    private readonly float[] _penalty;
    // How far inside the ground a bomb closes a cell lies (zero outside it).
    private readonly float[] _depth;
    private readonly byte[] _zone;
    private readonly int[] _heap;
    private readonly float[] _heapKey;
    private int _heapCount;
    private int _start = -1;

    public BotNavigator(PlatformKind platform, PlatformTransform pose)
    {
        _platform = platform;
        _pose = pose;
        _columns = Math.Max(1, (int)MathF.Ceiling(platform.Size.X / CellSize));
        _rows = Math.Max(1, (int)MathF.Ceiling(platform.Size.Y / CellSize));
        int n = _columns * _rows;
        _cost = new float[n];
        _length = new float[n];
        _parent = new int[n];
        _state = new byte[n];
        _passes = new byte[n];
        _penalty = new float[n];
        _depth = new float[n];
        _zone = new byte[n];
        _heap = new int[n * 8];
        _heapKey = new float[n * 8];
    }

    /// <summary>
    /// Marks the cells the hole's centre should keep out of: near walls and, far more costly, within
    /// <paramref name="bombClearance"/> of a bomb; within <paramref name="bombDanger"/> of one the hole would take
    /// it in, so that ground is closed like a wall's margin. Out to <paramref name="bombGuard"/> a bomb's ground is
    /// only guarded: a way through it is open now but may close as the hole grows. All stay passable at a price,
    /// so a hole that starts in one can still leave it.
    /// </summary>
    public void Block(float wallMargin, float bombDanger, float bombClearance, float bombGuard, List<CollectibleTag> items)
    {
        for (int row = 0; row < _rows; row++)
        {
            for (int col = 0; col < _columns; col++)
            {
                bool open = _platform.IsOpen(LocalCentre(col, row), wallMargin);
                _penalty[row * _columns + col] = open ? 0f : WallPenalty;
                _zone[row * _columns + col] = open ? (byte)0 : Closed;
                _depth[row * _columns + col] = 0f;
            }
        }
        float reachOut = MathF.Max(bombClearance, bombGuard);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null || item.IsDestroyed || item.Type != CollectibleType.Bomb)
                continue;
            var p = item.Transform.Position;
            var local = ToLocal(new Vector2(p.X, p.Z));
            int reach = (int)MathF.Ceiling(reachOut / CellSize) + 1;
            Cell(local, out int bc, out int br);
            for (int row = Math.Max(0, br - reach); row <= Math.Min(_rows - 1, br + reach); row++)
            {
                for (int col = Math.Max(0, bc - reach); col <= Math.Min(_columns - 1, bc + reach); col++)
                {
                    int cell = row * _columns + col;
                    float d = Vector2.Distance(LocalCentre(col, row), local);
                    if (d < bombDanger)
                    {
                        _penalty[cell] = MathF.Max(_penalty[cell], BombClosedPenalty);
                        _zone[cell] |= PassesBomb | PassesGuard | Closed | BombClosed;
                        _depth[cell] = MathF.Max(_depth[cell], bombDanger - d);
                    }
                    else if (d < bombClearance)
                    {
                        _penalty[cell] = MathF.Max(_penalty[cell], BombPenalty);
                        _zone[cell] |= PassesBomb | PassesGuard;
                    }
                    else if (d < bombGuard && (_zone[cell] & PassesGuard) == 0)
                    {
                        _penalty[cell] += GuardPenalty;
                        _zone[cell] |= PassesGuard;
                    }
                }
            }
        }
    }

    /// <summary>Finds the cheapest way from <paramref name="from"/> (world X, Z) to every cell.</summary>
    public void Flood(Vector2 from)
    {
        Cell(ToLocal(from), out int sc, out int sr);
        _start = sr * _columns + sc;
        Array.Clear(_state);
        _heapCount = 0;
        _cost[_start] = 0f;
        _length[_start] = 0f;
        _parent[_start] = _start;
        _passes[_start] = 0;
        Push(_start, 0f);
        _state[_start] = 1;
        while (_heapCount > 0)
        {
            int current = Pop();
            if (_state[current] == 2)
                continue;
            _state[current] = 2;
            // What the hole starts in does not count against a way: it is leaving it. Nor does the closed ground it
            // starts in (pressed against a wall, or edging off a bomb), until the way has reached open floor; but
            // only a step or two of it, or a hole pressed against a wall would find its way straight through.
            byte passes = current == _start ? (byte)0 : (byte)(_passes[current] | (_zone[current] & (PassesBomb | PassesGuard)));
            bool closed = (_zone[current] & Closed) != 0;
            bool offBomb = (_zone[current] & BombClosed) != 0;
            if (closed && ((passes & OnOpenFloor) != 0 || (!offBomb && _length[current] > LeaveReach)))
                passes |= PassesClosed;
            if (!closed)
                passes |= OnOpenFloor;
            int cc = current % _columns, cr = current / _columns;
            for (int dr = -1; dr <= 1; dr++)
            {
                for (int dc = -1; dc <= 1; dc++)
                {
                    if (dc == 0 && dr == 0)
                        continue;
                    int nc = cc + dc, nr = cr + dr;
                    if (nc < 0 || nr < 0 || nc >= _columns || nr >= _rows)
                        continue;
                    int next = nr * _columns + nc;
                    if (_state[next] == 2)
                        continue;
                    float step = dc != 0 && dr != 0 ? 1.4142f : 1f;
                    float cost = _cost[current] + step + _penalty[next];
                    if (_state[next] == 1 && cost >= _cost[next])
                        continue;
                    _cost[next] = cost;
                    _length[next] = _length[current] + step * CellSize;
                    _parent[next] = current;
                    // Off a bomb a way may only lead away from it: one that runs on past it closer is no way.
                    byte nextPasses = passes;
                    if ((passes & OnOpenFloor) == 0 && (_zone[next] & BombClosed) != 0 && _depth[next] > _depth[current] + 0.01f)
                        nextPasses |= PassesClosed;
                    _passes[next] = nextPasses;
                    _state[next] = 1;
                    Push(next, cost);
                }
            }
        }
    }

    /// <summary>
    /// The way to <paramref name="to"/> found by the last <see cref="Flood"/>: its length in world units, whether
    /// it leads past a bomb and whether it crosses ground a bomb guards (the object's own cell does not count:
    /// a target may lie by a wall or a bomb). A way that has to leave open floor for closed ground on the way (a gap
    /// too narrow for this hole, beside a wall or a bomb) is no way for it: <see cref="float.MaxValue"/>, like none.
    /// </summary>
    public float Way(Vector2 to, out bool passesBomb, out bool guarded)
    {
        Cell(ToLocal(to), out int gc, out int gr);
        int goal = gr * _columns + gc;
        if (_start < 0 || _state[goal] != 2 || (_passes[goal] & PassesClosed) != 0)
        {
            passesBomb = guarded = false;
            return float.MaxValue;
        }
        passesBomb = (_passes[goal] & PassesBomb) != 0;
        guarded = (_passes[goal] & PassesGuard) != 0;
        return _length[goal];
    }

    /// <summary>The point to head for next on the last flood's way to <paramref name="to"/> (world X, Z).</summary>
    public Vector2 NextWaypoint(Vector2 to)
    {
        Cell(ToLocal(to), out int gc, out int gr);
        int goal = gr * _columns + gc;
        if (_start < 0 || goal == _start || _state[goal] != 2)
            return to;
        // A few cells ahead: close enough to follow corners, far enough to cut small zigzags.
        int steps = 0;
        for (int c = goal; c != _start && steps < _parent.Length; c = _parent[c])
            steps++;
        if (steps <= 4)
            return to;
        int cell = goal;
        for (int i = 4; i < steps; i++)
            cell = _parent[cell];
        return ToWorld(LocalCentre(cell % _columns, cell / _columns));
    }

    /// <summary>
    /// The point nearest <paramref name="world"/> (world X, Z) where a circle of <paramref name="radius"/> lies on
    /// the floor clear of the rim and every inner wall: where a hole that size can actually be centred.
    /// </summary>
    public Vector2 NearestOpen(Vector2 world, float radius)
    {
        var p = ToLocal(world);
        var half = _platform.Size / 2f - new Vector2(radius);
        var walls = _platform.Walls;
        // A few passes settle a point pushed off one wall into the reach of another or of the rim.
        for (int pass = 0; pass < 3; pass++)
        {
            bool moved = false;
            for (int i = 0; i < walls.Count; i++)
            {
                var wall = walls[i];
                var reach = wall.Size / 2f + new Vector2(radius);
                var d = p - wall.Center;
                float depthX = reach.X - MathF.Abs(d.X), depthY = reach.Y - MathF.Abs(d.Y);
                if (depthX <= 0f || depthY <= 0f)
                    continue;
                // Out by the nearer side, unless that side has no room before the rim (the end of a wall near it).
                float outX = wall.Center.X + (d.X < 0f ? -reach.X : reach.X);
                float outY = wall.Center.Y + (d.Y < 0f ? -reach.Y : reach.Y);
                bool roomX = MathF.Abs(outX) <= half.X, roomY = MathF.Abs(outY) <= half.Y;
                if (roomX && (depthX < depthY || !roomY))
                    p.X = outX;
                else
                    p.Y = outY;
                moved = true;
            }
            var clamped = new Vector2(
                half.X > 0f ? Math.Clamp(p.X, -half.X, half.X) : 0f,
                half.Y > 0f ? Math.Clamp(p.Y, -half.Y, half.Y) : 0f);
            moved |= clamped != p;
            p = clamped;
            if (!moved)
                break;
        }
        return ToWorld(p);
    }

    private void Push(int cell, float key)
    {
        if (_heapCount >= _heap.Length)
            return;
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_heapKey[parent] <= key)
                break;
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        int top = _heap[0];
        int last = --_heapCount;
        int cell = _heap[last];
        float key = _heapKey[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount)
                break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child])
                child++;
            if (_heapKey[child] >= key)
                break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        if (_heapCount > 0)
        {
            _heap[i] = cell;
            _heapKey[i] = key;
        }
        return top;
    }

    private Vector2 LocalCentre(int col, int row) =>
        new(-_platform.Size.X / 2f + (col + 0.5f) * CellSize, -_platform.Size.Y / 2f + (row + 0.5f) * CellSize);

    private void Cell(Vector2 local, out int col, out int row)
    {
        col = Math.Clamp((int)((local.X + _platform.Size.X / 2f) / CellSize), 0, _columns - 1);
        row = Math.Clamp((int)((local.Y + _platform.Size.Y / 2f) / CellSize), 0, _rows - 1);
    }

    private Vector2 ToLocal(Vector2 world) => _pose.WorldToPlatform(world);

    private Vector2 ToWorld(Vector2 local) => _pose.PlatformToWorld(local);
}
