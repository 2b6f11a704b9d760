using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Animation;

/// <summary>
/// The node names of a humanoid figure and a builder of its hierarchy: hips, spine and head,
/// and upper and lower arms and legs with hands and feet. The figure stands on its root's
/// origin facing +Z (its right is +X); every joint is a node with its limb hanging down -Y,
/// so a clip turns limbs about their joints. The animator's inverse-kinematics pass finds its
/// limbs and head by these names.
/// </summary>
public static class HumanoidFigure
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    /// <summary>The height the layout below is drawn at, in world units.</summary>
    public const float StandardHeight = 1.8f;

    // Parents come before their children. Positions are joints in the parent's space; the box
    // of each node is its centre and size in the node's own space.
    private static readonly Bone[] Bones =
    [
        new(Hips, null, new(0f, 0.95f, 0f), new(0f, 0.05f, 0f), new(0.32f, 0.18f, 0.2f)),
        new(Spine, Hips, new(0f, 0.12f, 0f), new(0f, 0.27f, 0f), new(0.36f, 0.5f, 0.22f)),
        new(Head, Spine, new(0f, 0.56f, 0f), new(0f, 0.1f, 0f), new(0.22f, 0.24f, 0.22f)),
        new(LeftUpperArm, Spine, new(-0.24f, 0.48f, 0f), new(0f, -0.14f, 0f), new(0.1f, 0.3f, 0.1f)),
        new(LeftLowerArm, LeftUpperArm, new(0f, -0.28f, 0f), new(0f, -0.13f, 0f), new(0.09f, 0.27f, 0.09f)),
        new(LeftHand, LeftLowerArm, new(0f, -0.26f, 0f), new(0f, -0.05f, 0f), new(0.08f, 0.1f, 0.08f)),
        new(RightUpperArm, Spine, new(0.24f, 0.48f, 0f), new(0f, -0.14f, 0f), new(0.1f, 0.3f, 0.1f)),
        new(RightLowerArm, RightUpperArm, new(0f, -0.28f, 0f), new(0f, -0.13f, 0f), new(0.09f, 0.27f, 0.09f)),
        new(RightHand, RightLowerArm, new(0f, -0.26f, 0f), new(0f, -0.05f, 0f), new(0.08f, 0.1f, 0.08f)),
        new(LeftUpperLeg, Hips, new(-0.1f, -0.04f, 0f), new(0f, -0.21f, 0f), new(0.13f, 0.42f, 0.13f)),
        new(LeftLowerLeg, LeftUpperLeg, new(0f, -0.42f, 0f), new(0f, -0.2f, 0f), new(0.11f, 0.4f, 0.11f)),
        new(LeftFoot, LeftLowerLeg, new(0f, -0.42f, 0f), new(0f, -0.035f, 0.05f), new(0.11f, 0.07f, 0.22f)),
        new(RightUpperLeg, Hips, new(0.1f, -0.04f, 0f), new(0f, -0.21f, 0f), new(0.13f, 0.42f, 0.13f)),
        new(RightLowerLeg, RightUpperLeg, new(0f, -0.42f, 0f), new(0f, -0.2f, 0f), new(0.11f, 0.4f, 0.11f)),
        new(RightFoot, RightLowerLeg, new(0f, -0.42f, 0f), new(0f, -0.035f, 0.05f), new(0.11f, 0.07f, 0.22f)),
    ];

    /// <summary>Upper, lower and end node of each goal's limb, in <see cref="IKGoal"/> order, then the head.</summary>
    internal static readonly string[] SolvedNodes =
    [
        LeftUpperLeg, LeftLowerLeg, LeftFoot,
        RightUpperLeg, RightLowerLeg, RightFoot,
        LeftUpperArm, LeftLowerArm, LeftHand,
        RightUpperArm, RightLowerArm, RightHand,
        Head,
    ];

    /// <summary>The upper, lower and end node names of the limb <paramref name="goal"/> moves.</summary>
    public static (string Upper, string Lower, string End) LimbOf(IKGoal goal)
    {
        if (goal is < IKGoal.LeftFoot or > IKGoal.RightHand)
        {
            throw new ArgumentOutOfRangeException(nameof(goal), goal, "Not a limb goal.");
        }

        var first = (int)goal * 3;
        return (SolvedNodes[first], SolvedNodes[first + 1], SolvedNodes[first + 2]);
    }

    /// <summary>Builds the nodes under <paramref name="root"/>, scaled to <paramref name="height"/>, and returns the hips.</summary>
    public static Transform Build(SceneObject root, float height = StandardHeight)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!float.IsFinite(height) || height <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, "A figure's height must be finite and above 0.");
        }

        var scale = height / StandardHeight;
        var made = new Dictionary<string, Transform>(Bones.Length, StringComparer.Ordinal);
        foreach (var bone in Bones)
        {
            var parent = bone.Parent is null ? root.Transform : made[bone.Parent];
            var node = new SceneObject(bone.Name, parent).Transform;
            node.LocalPosition = bone.Joint * scale;
            made.Add(bone.Name, node);
        }

        return made[Hips];
    }

    /// <summary>
    /// Gives a figure built by <see cref="Build"/> a body of boxes that follow its nodes: a
    /// skinned-mesh renderer on <paramref name="root"/> in one colour.
    /// </summary>
    public static SkinnedMeshRenderer AddBoxes(SceneObject root, Color color, float height = StandardHeight)
    {
        ArgumentNullException.ThrowIfNull(root);
        var scale = height / StandardHeight;
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.Material.Color = color;
        foreach (var bone in Bones)
        {
            var node = FindNode(root.Transform, bone.Name)
                ?? throw new InvalidOperationException($"'{root.Name}' has no node '{bone.Name}'; build the figure's nodes first.");
            renderer.AddPart(Primitives.Cube, node, bone.BoxCentre * scale, bone.BoxSize * scale);
        }

        return renderer;
    }

    /// <summary>The first node named <paramref name="name"/> below <paramref name="root"/>, depth first, or null.</summary>
    internal static Transform? FindNode(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (string.Equals(child.SceneObject.Name, name, StringComparison.Ordinal))
            {
                return child;
            }

            var below = FindNode(child, name);
            if (below is not null)
            {
                return below;
            }
        }

        return null;
    }

    private readonly record struct Bone(string Name, string? Parent, Vector3 Joint, Vector3 BoxCentre, Vector3 BoxSize);
}
