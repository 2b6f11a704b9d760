using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;

/// <summary>
/// One character of the finish area. Alive, it idles at its own random speed until the finish
/// starts its win or lose animation; killed by an aircraft's blast, it freezes in its current
/// pose for good and sits the finish out. Its collider sits on its own object, where the blast
/// looks for it.
/// </summary>
public sealed class FinishCharacterBehaviour : Component
{
    private Animator? _animator;
    private Collider? _collider;
    private bool _isDeath;
    private readonly int _animVariantHash = Animator.HashOf("AnimVariant");
    private readonly int _isWinHash = Animator.HashOf("IsWin");
    private readonly int _ativateHash = Animator.HashOf("Activate");
    private readonly int _speedMultiplierHash = Animator.HashOf("SpeedMultiplier");

    /// <summary>True once an aircraft's blast has killed the character; never cleared.</summary>
    public bool IsDeath => _isDeath;

    /// <summary>Takes the animator and the collider from the character's own object; run when the finish area is built.</summary>
    public void CollectComponents()
    {
        _animator = SceneObject.GetComponent<Animator>();
        _collider = SceneObject.GetComponent<Collider>();
    }

    /// <summary>Starts the finish animation chosen by the outcome and a fresh random variant; a killed character stays frozen.</summary>
    public void SetFinishAnimations(bool isWin)
    {
        if (_isDeath)
        {
            return;
        }

        CharacterCollider.Enabled = false;
        var animator = CharacterAnimator;
        animator.SetInt(_animVariantHash, Runtime.Random.Range(0, 2));
        animator.SetBool(_isWinHash, isWin);
        animator.SetTrigger(_ativateHash);
    }

    /// <summary>Freezes the character in its current pose and takes it out of play for good.</summary>
    public void Kill()
    {
        _isDeath = true;
        CharacterAnimator.Enabled = false;
        CharacterCollider.Enabled = false;
    }

    // A crowd that idles in step looks mechanical: every character gets its own pace.
    protected override void OnEnable() =>
        CharacterAnimator.SetFloat(_speedMultiplierHash, Runtime.Random.Range(0.5f, 1.5f));

    private Animator CharacterAnimator => _animator ?? throw Uncollected("animator");

    private Collider CharacterCollider => _collider ?? throw Uncollected("collider");

    private InvalidOperationException Uncollected(string component) =>
        new($"The finish character on '{Name}' has no {component}: put one on its object and run CollectComponents when the finish area is built.");
}
