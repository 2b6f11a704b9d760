using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.GameplayComponents;

namespace Aerowatch.Game.Tests.Gameplay.Ik;

/// <summary>
/// A scene with two walking figures on the same spot: one carries the IK char updater, the
/// other plays the same clip untouched, so its nodes show the clip pose the first would have
/// without inverse kinematics. Every limb has a reachable goal node, turned so its rotation
/// shows, and there is a look target ahead and to the side of the head. The updater is
/// configured before it is first enabled; loading runs the first frame.
/// </summary>
internal sealed class IKFigureScene
{
    public static readonly Vector3 LookPoint = new(1.5f, 2.2f, 2f);

    private static readonly Dictionary<IKGoal, (Vector3 Position, Vector3 Euler)> GoalPlacements = new()
    {
        [IKGoal.LeftFoot] = (new(-0.1f, 0.25f, 0.2f), new(10f, 20f, 0f)),
        [IKGoal.RightFoot] = (new(0.1f, 0.2f, -0.1f), new(-15f, 0f, 5f)),
        [IKGoal.LeftHand] = (new(-0.14f, 1.45f, 0.35f), new(30f, 60f, 0f)),
        [IKGoal.RightHand] = (new(0.3f, 1.3f, 0.3f), new(0f, -45f, 20f)),
    };

    public IKFigureScene(Action<IKCharUpdater, IKFigureScene>? configure = null)
    {
        World.Load(0, "Figures", scene =>
        {
            Figure = AddFigure(scene, "Figure");
            Reference = AddFigure(scene, "Reference");
            foreach (var (goal, placement) in GoalPlacements)
            {
                var node = scene.CreateObject($"{goal} goal").Transform;
                node.Position = placement.Position;
                node.Rotation = Rotation.FromEuler(placement.Euler);
                Goals[goal] = node;
            }

            LookTarget = scene.CreateObject("Look target").Transform;
            LookTarget.Position = LookPoint;

            var updater = new IKCharUpdater { animator = Figure.GetComponent<Animator>() };
            foreach (var entry in Entries(updater))
            {
                entry.UpdateGoal = true;
                entry.GoalObjectTransform = Goals[entry.IKGoalType];
            }

            updater.LookObj = LookTarget;
            configure?.Invoke(updater, this);
            Updater = Figure.AddComponent(updater);
        });
    }

    public GameWorld World { get; } = new();

    public SceneObject Figure { get; private set; } = null!;

    public SceneObject Reference { get; private set; } = null!;

    public IKCharUpdater Updater { get; private set; } = null!;

    public Dictionary<IKGoal, Transform> Goals { get; } = [];

    public Transform LookTarget { get; private set; } = null!;

    public static IKGoalToObjectMap[] Entries(IKCharUpdater updater) => [updater.LeftFoot, updater.RightFoot, updater.LeftHand, updater.RightHand];

    public static string EndOf(IKGoal goal) => HumanoidFigure.LimbOf(goal).End;

    public Transform Node(string name) => Find(Figure.Transform, name) ?? throw new InvalidOperationException($"No node '{name}'.");

    public Transform ReferenceNode(string name) => Find(Reference.Transform, name) ?? throw new InvalidOperationException($"No node '{name}'.");

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Fails unless the figure's node stands where the reference's does.</summary>
    public void AssertOnClipPose(string node)
    {
        Near.Equal(ReferenceNode(node).Position, Node(node).Position);
        Near.SameRotation(ReferenceNode(node).Rotation, Node(node).Rotation);
    }

    private static SceneObject AddFigure(Scene scene, string name)
    {
        var figure = scene.CreateObject(name);
        HumanoidFigure.Build(figure);
        var machine = new AnimationStateMachine("Walker");
        machine.AddState("Walk", HumanoidClips.Walk());
        figure.AddComponent<Animator>().StateMachine = machine;
        return figure;
    }

    private static Transform? Find(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } below)
            {
                return below;
            }
        }

        return null;
    }
}
