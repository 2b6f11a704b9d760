using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// The node the camera rig follows instead of the target itself: it copies the target's world
/// position, and its rotation when asked, while a locked axis keeps this node's own value, so
/// the view stays steady along that axis. The copy runs from the one hook that
/// <see cref="UpdateMethod"/> names when that hook comes round.
/// </summary>
public sealed class CameraTarget : Component
{
    public CameraUpdateMethod UpdateMethod = CameraUpdateMethod.AfterFrame;

    /// <summary>The node to follow; none, or a destroyed one, leaves this node where it is.</summary>
    public Transform? Target;

    public bool LockX;

    public bool LockY;

    public bool LockZ;

    /// <summary>Also copy the target's world rotation.</summary>
    public bool FollowRotation;

    /// <summary>One copy step.</summary>
    public void UpdatePosition()
    {
        if (Target is not { } target || target.SceneObject.IsDestroyed)
        {
            return;
        }

        var own = Transform.Position;
        var followed = target.Position;
        Transform.Position = new Vector3(
            LockX ? own.X : followed.X,
            LockY ? own.Y : followed.Y,
            LockZ ? own.Z : followed.Z);
        if (FollowRotation)
        {
            Transform.Rotation = target.Rotation;
        }
    }

    public void SetCameraUpdateMethod(CameraUpdateMethod updateMethod) => UpdateMethod = updateMethod;

    public void SetLockAxis(bool lockOnX, bool lockOnY, bool lockOnZ)
    {
        LockX = lockOnX;
        LockY = lockOnY;
        LockZ = lockOnZ;
    }

    protected override void OnFrame()
    {
        if (UpdateMethod == CameraUpdateMethod.EveryFrame)
        {
            UpdatePosition();
        }
    }

    protected override void OnAfterFrame()
    {
        if (UpdateMethod == CameraUpdateMethod.AfterFrame)
        {
            UpdatePosition();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (UpdateMethod == CameraUpdateMethod.PhysicsStep)
        {
            UpdatePosition();
        }
    }
}
