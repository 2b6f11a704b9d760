using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Gameplay.Finish;

/// <summary>
/// A level scene cut down to its finish: a main camera with its rig, a flight view the rig shows
/// first, and the finish area with its camera, its win effect and a row of humanoid characters,
/// one every two units along x, collected as the level builder collects them.
/// </summary>
internal sealed class FinishArea
{
    public const int FLIGHT_VIEW_PRIORITY = 10;
    public const float CHARACTER_SPACING = 2f;

    public FinishArea(int characterCount = 4)
    {
        World.Load(0, "Finish", scene =>
        {
            var main = scene.CreateObject("Main Camera");
            main.AddComponent<Camera>();
            Rig = main.AddComponent<CameraRig>();
            FlightView = scene.CreateObject("Flight View").AddComponent(new VirtualCamera { Priority = FLIGHT_VIEW_PRIORITY });

            var area = scene.CreateObject("Finish");
            var camera = new SceneObject("Finish Camera", area.Transform).AddComponent<VirtualCamera>();
            WinFX = new SceneObject("Win FX", area.Transform)
                .AddComponent(new ParticleSystem { PlayOnEnable = false, RandomSeed = 7 });
            var machine = FinishCharacterAnimations.CreateStateMachine();
            for (var i = 0; i < characterCount; i++)
            {
                AddCharacter(area, $"Character {i}", new Vector3(i * CHARACTER_SPACING, 0f, 0f), machine);
            }

            Finish = area.AddComponent(new FinishBehaviour { FinishCamera = camera, WinFX = WinFX });
            Finish.CollectComponents();
        });
    }

    public GameWorld World { get; } = new();

    public CameraRig Rig { get; private set; } = null!;

    public VirtualCamera FlightView { get; private set; } = null!;

    public FinishBehaviour Finish { get; private set; } = null!;

    public ParticleSystem WinFX { get; private set; } = null!;

    public IReadOnlyList<FinishCharacterBehaviour> Characters => Finish.FinishCharacters;

    /// <summary>A character as the level builder makes one: figure, animator and collider on its object, collected.</summary>
    public static FinishCharacterBehaviour AddCharacter(SceneObject parent, string name, Vector3 position, AnimationStateMachine machine)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        HumanoidFigure.Build(obj);
        obj.AddComponent(new Animator { StateMachine = machine });
        obj.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        var character = obj.AddComponent<FinishCharacterBehaviour>();
        character.CollectComponents();
        return character;
    }

    public static Animator AnimatorOf(FinishCharacterBehaviour character) => character.GetComponent<Animator>()!;

    public static Collider ColliderOf(FinishCharacterBehaviour character) => character.GetComponent<Collider>()!;

    /// <summary>The node of the character's figure named <paramref name="name"/>.</summary>
    public static Transform Node(FinishCharacterBehaviour character, string name) =>
        Find(character.Transform, name) ?? throw new InvalidOperationException($"'{character.Name}' has no node '{name}'.");

    /// <summary>A generator in the shared one's state, to tell what the next draws from it will be.</summary>
    public SharedRandom RandomReplica() => new() { State = World.Runtime.Random.State };

    /// <summary>What an aircraft's blast at its target does to the finish area: every character whose collider lies in range is killed.</summary>
    public void Blast(Vector3 centre, float range)
    {
        var hit = new List<Collider>();
        World.Runtime.Physics.FindInSphere(centre, range, hit);
        foreach (var collider in hit)
        {
            collider.GetComponent<FinishCharacterBehaviour>()?.Kill();
        }
    }

    private static Transform? Find(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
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
