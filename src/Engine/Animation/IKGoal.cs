namespace Aerowatch.Engine.Animation;

/// <summary>A limb whose end the inverse-kinematics pass can pin to a goal.</summary>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
