using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Destruction;

/// <summary>
/// The fragments of one runtime (<see cref="Of"/>). Pieces are scene objects under one
/// "Fragments" object kept across scene unloads; each is made once, on first need or by
/// <see cref="Prewarm"/>, and launched again after it has faded, so demolitions in steady
/// play allocate nothing.
/// <para>
/// At most <see cref="Capacity"/> pieces exist (<see cref="DefaultCapacity"/> unless set).
/// When every piece is in flight and a demolition needs more, the oldest live pieces are
/// taken back early and launched for the new one: recent breaks always show in full.
/// </para>
/// <para>
/// Simulation: once per frame, in the per-frame hook of the pool's own object, every live
/// piece moves on by the frame's scaled time (at most <see cref="MaxStepSeconds"/>, so a long
/// hitch does not throw pieces through the world); a time scale of 0 freezes them. A piece
/// whose body's scene has unloaded is taken back at once.
/// </para>
/// </summary>
public sealed class FragmentPool
{
    public const int DefaultCapacity = 256;

    /// <summary>The longest step of the simulation; longer frames advance the pieces by this much.</summary>
    public const float MaxStepSeconds = 0.05f;

    private const uint RandomSeed = 0x2545F491u;

    private readonly List<Fragment> _live = [];
    private readonly List<Fragment> _free = [];
    private Runtime? _runtime;
    private SceneObject? _root;
    private int _capacity = DefaultCapacity;

    // The pieces' own sequence: scattering debris must not shift the game's shared random draws.
    private ParticleRandom _random = new(RandomSeed);

    /// <summary>Made by <see cref="Runtime.Service{T}"/>; use <see cref="Of"/>.</summary>
    public FragmentPool()
    {
    }

    /// <summary>Most pieces this pool makes; it cannot go below <see cref="PieceCount"/>.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            if (value < 1 || value < PieceCount)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Fragment pool capacity must be at least 1 and at least the {PieceCount} pieces already made.");
            }

            _capacity = value;
        }
    }

    /// <summary>Pieces made so far, live or waiting.</summary>
    public int PieceCount { get; private set; }

    public int LiveCount => _live.Count;

    /// <summary>Live pieces, oldest launch first.</summary>
    public IReadOnlyList<Fragment> LiveFragments => _live;

    internal Runtime Runtime => _runtime ?? throw new InvalidOperationException("This fragment pool belongs to no runtime; get it with FragmentPool.Of.");

    /// <summary>The fragment pool of <paramref name="runtime"/>.</summary>
    public static FragmentPool Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var pool = runtime.Service<FragmentPool>();
        pool._runtime ??= runtime;
        return pool;
    }

    /// <summary>Makes pieces until <paramref name="count"/> exist (capped by <see cref="Capacity"/>), for example while a level loads.</summary>
    public void Prewarm(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        EnsureRoot();
        var wanted = Math.Min(count, _capacity);
        _live.EnsureCapacity(wanted);
        _free.EnsureCapacity(wanted);
        while (PieceCount < wanted)
        {
            _free.Add(MakePiece());
        }
    }

    /// <summary>A piece ready to launch: a waiting one, a new one below capacity, else the oldest live one.</summary>
    internal Fragment Acquire()
    {
        EnsureRoot();
        var piece = TakeFree() ?? (PieceCount < _capacity ? MakePiece() : TakeOldest());
        _live.Add(piece);
        return piece;
    }

    internal ref ParticleRandom Random => ref _random;

    /// <summary>Changes the velocity of every live piece within <paramref name="range"/> of <paramref name="centre"/>: away from it, and by <paramref name="carry"/>.</summary>
    internal void Push(Vector3 centre, float range, float strength, Vector3 carry)
    {
        foreach (var piece in _live)
        {
            var offset = piece.Position - centre;
            var distance = offset.Length();
            if (distance >= range)
            {
                continue;
            }

            // Straight up for a piece at the very centre, which has no "away".
            var away = distance > 1e-5f ? offset / distance : Axes.Up;
            piece.Push((away * (strength * (1f - (distance / range)))) + carry);
        }
    }

    internal void Step(float seconds)
    {
        if (!(seconds > 0f))
        {
            return;
        }

        seconds = MathF.Min(seconds, MaxStepSeconds);
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var piece = _live[i];
            if (piece.SceneObject.IsDestroyed)
            {
                // Destroyed from outside: forgotten, and a new piece may take its place.
                PieceCount--;
                continue;
            }

            if (piece.SourceScene is not { IsLoaded: true } || !piece.Advance(seconds))
            {
                piece.Retire();
                _free.Add(piece);
                continue;
            }

            _live[kept++] = piece;
        }

        _live.RemoveRange(kept, _live.Count - kept);
    }

    private void EnsureRoot()
    {
        if (_root is { IsDestroyed: false })
        {
            return;
        }

        // Its pieces went with a destroyed root; start again.
        _live.Clear();
        _free.Clear();
        PieceCount = 0;
        _root = Runtime.Scenes.Kept.CreateObject("Fragments");
        _root.AddComponent(new FragmentSimulator(this));
    }

    private Fragment? TakeFree()
    {
        while (_free.Count > 0)
        {
            var piece = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            if (!piece.SceneObject.IsDestroyed)
            {
                return piece;
            }

            PieceCount--;
        }

        return null;
    }

    private Fragment TakeOldest()
    {
        var piece = _live[0];
        _live.RemoveAt(0);
        piece.Retire();
        return piece;
    }

    private Fragment MakePiece()
    {
        PieceCount++;
        return new Fragment(new SceneObject($"Fragment {PieceCount}", _root!.Transform));
    }
}
