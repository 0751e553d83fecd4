using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>
/// Finds the bot a way across the platform: a grid over the floor where walls (kept at the hole's own
/// reach) and the ground around bombs are closed, searched with A*. All storage is made once per level.
/// </summary>
public sealed class BotNavigator
{
    public const float CellSize = 0.4f;

    // Walls are as good as closed: only a hole that starts inside their margin may cross it.
    private const float WallPenalty = 400f;
    /// <summary>Price of a cell near a bomb: a way costing this much or more passes one.</summary>
    public const float BombPenalty = 60f;

    private readonly PlatformKind _platform;
    private readonly PlatformTransform _pose;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly byte[] _state; // 0 new, 1 open, 2 closed
    private readonly float[] _penalty;
    private readonly bool[] _nearBomb;
    private readonly int[] _heap;
    private readonly float[] _heapKey;
    private readonly int[] _path;
    private int _heapCount;

    public BotNavigator(PlatformKind platform, PlatformTransform pose)
    {
        _platform = platform;
        _pose = pose;
        _columns = Math.Max(1, (int)MathF.Ceiling(platform.Size.X / CellSize));
        _rows = Math.Max(1, (int)MathF.Ceiling(platform.Size.Y / CellSize));
        int n = _columns * _rows;
        _cost = new float[n];
        _parent = new int[n];
        _state = new byte[n];
        _penalty = new float[n];
        _nearBomb = new bool[n];
        _heap = new int[n * 8];
        _heapKey = new float[n * 8];
        _path = new int[n];
    }

    /// <summary>
    /// Marks the cells the hole's centre should keep out of: near walls and, far more costly, near bombs. They
    /// stay passable at a price, so a hole that starts in one can still leave it.
    /// </summary>
    public void Block(float wallMargin, float bombClearance, List<CollectibleTag> items)
    {
        for (int row = 0; row < _rows; row++)
        {
            for (int col = 0; col < _columns; col++)
            {
                _penalty[row * _columns + col] = _platform.IsOpen(LocalCentre(col, row), wallMargin) ? 0f : WallPenalty;
                _nearBomb[row * _columns + col] = false;
            }
        }
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null || item.IsDestroyed || item.Type != CollectibleType.Bomb)
                continue;
            var p = item.Transform.Position;
            var local = ToLocal(new Vector2(p.X, p.Z));
            int reach = (int)MathF.Ceiling(bombClearance / CellSize) + 1;
            Cell(local, out int bc, out int br);
            for (int row = Math.Max(0, br - reach); row <= Math.Min(_rows - 1, br + reach); row++)
            {
                for (int col = Math.Max(0, bc - reach); col <= Math.Min(_columns - 1, bc + reach); col++)
                {
                    int cell = row * _columns + col;
                    if (Vector2.Distance(LocalCentre(col, row), local) < bombClearance)
                    {
                        _penalty[cell] = MathF.Max(_penalty[cell], BombPenalty);
                        _nearBomb[cell] = true;
                    }
                }
            }
        }
    }

    /// <summary>
    /// The point to head for next on the way from <paramref name="from"/> to <paramref name="to"/> (world X, Z);
    /// <paramref name="passesBomb"/> tells whether the cheapest way still leads past a bomb.
    /// </summary>
    public bool NextWaypoint(Vector2 from, Vector2 to, out Vector2 waypoint, out bool passesBomb)
    {
        waypoint = to;
        passesBomb = false;
        Cell(ToLocal(from), out int sc, out int sr);
        Cell(ToLocal(to), out int gc, out int gr);
        int start = sr * _columns + sc, goal = gr * _columns + gc;
        if (start == goal)
            return true;
        if (!Search(start, goal))
            return false;

        int length = 0;
        for (int c = goal; c != start && length < _path.Length; c = _parent[c])
        {
            _path[length++] = c;
            if (c != goal && _nearBomb[c])
                passesBomb = true;
        }
        // A few cells ahead: close enough to follow corners, far enough to cut small zigzags.
        int ahead = Math.Max(0, length - 4);
        int cell = _path[ahead];
        waypoint = ahead == 0 ? to : ToWorld(LocalCentre(cell % _columns, cell / _columns));
        return true;
    }

    private bool Search(int start, int goal)
    {
        Array.Clear(_state);
        _heapCount = 0;
        _cost[start] = 0f;
        _parent[start] = start;
        Push(start, Heuristic(start, goal));
        _state[start] = 1;
        while (_heapCount > 0)
        {
            int current = Pop();
            if (_state[current] == 2)
                continue;
            if (current == goal)
                return true;
            _state[current] = 2;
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
                    // The goal itself is free: a target may lie by a wall.
                    float step = (dc != 0 && dr != 0 ? 1.4142f : 1f) + (next == goal ? 0f : _penalty[next]);
                    float cost = _cost[current] + step;
                    if (_state[next] == 1 && cost >= _cost[next])
                        continue;
                    _cost[next] = cost;
                    _parent[next] = current;
                    _state[next] = 1;
                    Push(next, cost + Heuristic(next, goal));
                }
            }
        }
        return false;
    }

    private float Heuristic(int a, int b)
    {
        int dx = Math.Abs(a % _columns - b % _columns), dy = Math.Abs(a / _columns - b / _columns);
        return Math.Max(dx, dy) + 0.4142f * Math.Min(dx, dy);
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
