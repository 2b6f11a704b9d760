namespace Aerowatch.Engine.Cameras;

/// <summary>
/// The live virtual cameras of one runtime (<c>runtime.Service&lt;VirtualCameraRegistry&gt;()</c>)
/// in the order they were last enabled, and the one a rig shows.
/// </summary>
public sealed class VirtualCameraRegistry
{
    private readonly List<VirtualCamera> _live = [];
    private int _placedFrame = -1;

    /// <summary>The live virtual cameras, earliest enabled first.</summary>
    public IReadOnlyList<VirtualCamera> Live => _live;

    /// <summary>The live camera of highest priority, the most recently enabled among equals; null when none is live.</summary>
    public VirtualCamera? Best
    {
        get
        {
            VirtualCamera? best = null;
            for (var i = 0; i < _live.Count; i++)
            {
                if (best is null || _live[i].Priority >= best.Priority)
                {
                    best = _live[i];
                }
            }

            return best;
        }
    }

    /// <summary>Moves every live camera once per frame, however many rigs ask.</summary>
    internal void PlaceAll(float deltaSeconds, int frame)
    {
        if (frame == _placedFrame)
        {
            return;
        }

        _placedFrame = frame;
        for (var i = 0; i < _live.Count; i++)
        {
            _live[i].Place(deltaSeconds);
        }
    }

    internal void Add(VirtualCamera camera)
    {
        _live.Remove(camera);
        _live.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => _live.Remove(camera);
}
