using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Animation;

/// <summary>
/// A live scene with one humanoid figure and its animator, made after the scene loaded so
/// that the first <see cref="Step"/> is the animator's first frame. Test clips hold or swing
/// the left upper arm about X, so the arm's angle tells which state plays.
/// </summary>
internal sealed class FigureWorld
{
    public const string Arm = HumanoidFigure.LeftUpperArm;

    public FigureWorld(AnimationStateMachine machine)
    {
        World.Load(_ => { });
        Figure = World.Runtime.CreateObject("Figure");
        HumanoidFigure.Build(Figure);
        Animator = Figure.AddComponent<Animator>();
        Animator.StateMachine = machine;
    }

    public TestWorld World { get; } = new();

    public SceneObject Figure { get; }

    public Animator Animator { get; }

    public string? StateName => Animator.CurrentState?.Name;

    /// <summary>The left upper arm's local turn about X in degrees, in -180..180.</summary>
    public float ArmAngle => AngleAboutX(Node(Arm).LocalRotation);

    /// <summary>A clip of one second that holds the arm at <paramref name="degrees"/> about X.</summary>
    public static AnimationClip Hold(float degrees, string name = "Hold") =>
        new AnimationClip(name, 1f, isLooping: true).AddRotation(Arm, 0f, Turn(degrees));

    /// <summary>A machine with one state holding the arm at 0 degrees.</summary>
    public static AnimationStateMachine Idle()
    {
        var machine = new AnimationStateMachine("Idle");
        machine.AddState("Idle", Hold(0f));
        return machine;
    }

    public static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Axes.Right, degrees * (MathF.PI / 180f));

    public static float AngleAboutX(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var degrees = 2f * MathF.Atan2(q.X, q.W) * (180f / MathF.PI);
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees < -180f)
        {
            degrees += 360f;
        }

        return degrees;
    }

    public Transform Node(string name) => HumanoidFigure.FindNode(Figure.Transform, name) ?? throw new InvalidOperationException($"No node '{name}'.");

    public void Step(int frames = 1, float seconds = TestWorld.FrameSeconds) => World.Step(frames, seconds);
}
