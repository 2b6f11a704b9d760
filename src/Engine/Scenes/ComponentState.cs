namespace Aerowatch.Engine.Scenes;

/// <summary>The runtime's bookkeeping for one component; reset on every template copy.</summary>
internal struct ComponentState
{
    // Slots in the hook pass lists: index plus one, 0 when not listed.
    public bool Created;
    public bool Started;
    public bool Live;
    public bool DestroyRequested;
    public bool Dying;
    public bool Destroyed;
    public int FrameSlot;
    public int AfterFrameSlot;
    public int PhysicsSlot;
    public int StartSlot;
    public int RoutineCount;
}
