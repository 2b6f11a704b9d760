using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;

namespace Tarvic.GameplayComponents;

/// <summary>
/// Pins a humanoid character's feet and hands to goal nodes and turns its head towards a look
/// target, in its animator's inverse-kinematics pass. The limbs and the look-at are switched
/// on and off separately, each by its own settings block: at once, or with weights that move
/// gradually in the pass. A driven limb without a goal node, or a look-at that is
/// on without a look target, leaves the figure on its clip pose and logs one error.
/// </summary>
public sealed class IKCharUpdater : Component
{
    // Slot of the look-at among the missing targets already reported; the limbs are slots 0 to 3.
    private const int LookAtSlot = 4;

    /// <summary>The character's animator; required while enabled.</summary>
    public Animator? animator;

    /// <summary>How the four limbs are switched.</summary>
    public IKUpdaterSettingsBlock IKGoalsSettings = new();

    private readonly IKGoalToObjectMap leftFoot = new() { IKGoalType = IKGoal.LeftFoot };
    private readonly IKGoalToObjectMap rightFoot = new() { IKGoalType = IKGoal.RightFoot };
    private readonly IKGoalToObjectMap leftHand = new() { IKGoalType = IKGoal.LeftHand };
    private readonly IKGoalToObjectMap rightHand = new() { IKGoalType = IKGoal.RightHand };

    /// <summary>How the look-at is switched.</summary>
    public IKUpdaterSettingsBlock LookAtSettings = new();

    /// <summary>The look-at weight reached with smooth transitions.</summary>
    public float LookAtWeight = 1f;

    /// <summary>The node the head turns towards.</summary>
    public Transform? LookObj;

    private readonly IKGoalToObjectMap[] ikEntries;
    private bool isIKActive;
    private bool isLookAtActive;
    private float lookAtWeightCurrent;

    private readonly Action<Animator> onIKPass;
    private Animator? _subscribed;
    private int _reportedMissing;

    public IKCharUpdater()
    {
        ikEntries = [leftFoot, rightFoot, leftHand, rightHand];
        onIKPass = UpdateIK;
    }

    public IKGoalToObjectMap LeftFoot => leftFoot;

    public IKGoalToObjectMap RightFoot => rightFoot;

    public IKGoalToObjectMap LeftHand => leftHand;

    public IKGoalToObjectMap RightHand => rightHand;

    /// <summary>
    /// The limbs are on. Without smooth transitions a write sets every limb's current weights
    /// at once, to its full weights when on and to 0 when off.
    /// </summary>
    public bool IsIKActive
    {
        get => isIKActive;
        set
        {
            isIKActive = value;
            if (IKGoalsSettings.SmoothTransitions)
            {
                return;
            }

            foreach (var entry in ikEntries)
            {
                entry.PositionWeightCurrent = value ? entry.PositionWeight : 0f;
                entry.RotationWeightCurrent = value ? entry.RotationWeight : 0f;
            }
        }
    }

    /// <summary>The look-at is on. Without smooth transitions a write sets the look-at weight to 1 when on and to 0 when off.</summary>
    public bool IsLookAtActive
    {
        get => isLookAtActive;
        set
        {
            isLookAtActive = value;
            if (!LookAtSettings.SmoothTransitions)
            {
                lookAtWeightCurrent = value ? 1f : 0f;
            }
        }
    }

    /// <summary>The look-at weight applied in the last pass, or set by the last switch.</summary>
    public float LookAtWeightCurrent => lookAtWeightCurrent;

    public void SetIKActive(bool active) => IsIKActive = active;

    /// <summary>Switches the look-at; without a look target it ends up off.</summary>
    public void SetLookAtActive(bool active)
    {
        IsLookAtActive = active;
        if (Live(LookObj) is null)
        {
            IsLookAtActive = false;
        }
    }

    public void SetLookAtActive(bool active, Transform? lookObj)
    {
        LookObj = lookObj;
        IsLookAtActive = active;
    }

    protected override void OnEnable()
    {
        var target = animator ?? throw new InvalidOperationException($"The IK char updater on '{Name}' has no animator set.");
        IsIKActive = IKGoalsSettings.IsActiveOnEnable;
        IsLookAtActive = LookAtSettings.IsActiveOnEnable;
        target.OnIKPass += onIKPass;
        _subscribed = target;
    }

    protected override void OnDisable()
    {
        if (_subscribed is { } target)
        {
            target.OnIKPass -= onIKPass;
            _subscribed = null;
        }
    }

    private void UpdateIK(Animator target)
    {
        var dt = Runtime.Time.DeltaTime;
        var limbStep = IKGoalsSettings.SmoothTransitions ? Step(IKGoalsSettings, dt, nameof(IKGoalsSettings)) : 0f;
        for (var i = 0; i < ikEntries.Length; i++)
        {
            if (ikEntries[i].UpdateGoal)
            {
                UpdateLimb(target, ikEntries[i], i, limbStep);
            }
        }

        UpdateLookAt(target, dt);
    }

    private void UpdateLimb(Animator target, IKGoalToObjectMap entry, int slot, float step)
    {
        var smooth = IKGoalsSettings.SmoothTransitions;
        var goal = entry.IKGoalType;
        if (!isIKActive)
        {
            if (smooth)
            {
                entry.PositionWeightCurrent = MoveTowards(entry.PositionWeightCurrent, 0f, step);
                entry.RotationWeightCurrent = MoveTowards(entry.RotationWeightCurrent, 0f, step);
            }

            target.SetGoalPositionWeight(goal, entry.PositionWeightCurrent);
            target.SetGoalRotationWeight(goal, entry.RotationWeightCurrent);
            return;
        }

        if (smooth)
        {
            entry.PositionWeightCurrent = MoveTowards(entry.PositionWeightCurrent, entry.PositionWeight, step);
            entry.RotationWeightCurrent = MoveTowards(entry.RotationWeightCurrent, entry.RotationWeight, step);
        }

        // Without a goal node the animator keeps the weight of 0 it starts each pass with.
        if (!IsPresent(Live(entry.GoalObjectTransform), slot))
        {
            return;
        }

        var node = entry.GoalObjectTransform!;
        target.SetGoalPositionWeight(goal, entry.PositionWeightCurrent);
        target.SetGoalPosition(goal, node.Position);
        target.SetGoalRotationWeight(goal, entry.RotationWeightCurrent);
        target.SetGoalRotation(goal, node.Rotation);
    }

    private void UpdateLookAt(Animator target, float dt)
    {
        var smooth = LookAtSettings.SmoothTransitions;
        var goalWeight = 0f;
        if (isLookAtActive)
        {
            if (!IsPresent(Live(LookObj), LookAtSlot))
            {
                // The head stays on its clip pose; a gradual weight eases back in once a target is set.
                if (smooth)
                {
                    lookAtWeightCurrent = MoveTowards(lookAtWeightCurrent, 0f, Step(LookAtSettings, dt, nameof(LookAtSettings)));
                }

                return;
            }

            target.SetLookPosition(LookObj!.Position);
            goalWeight = LookAtWeight;
        }

        if (smooth)
        {
            lookAtWeightCurrent = MoveTowards(lookAtWeightCurrent, goalWeight, Step(LookAtSettings, dt, nameof(LookAtSettings)));
        }

        target.SetLookWeight(lookAtWeightCurrent);
    }

    /// <summary>True when the slot's target is there; reports its absence once until it comes back.</summary>
    private bool IsPresent(Transform? node, int slot)
    {
        var bit = 1 << slot;
        if (node is not null)
        {
            _reportedMissing &= ~bit;
            return true;
        }

        if ((_reportedMissing & bit) == 0)
        {
            _reportedMissing |= bit;
            var fault = slot == LookAtSlot
                ? $"the look-at is on but has no {nameof(LookObj)}"
                : $"the {ikEntries[slot].IKGoalType} limb is driven but has no {nameof(IKGoalToObjectMap.GoalObjectTransform)}";
            Runtime.Log.Error($"The IK char updater on '{Name}': {fault}; the figure stays on its clip pose there.");
        }

        return false;
    }

    private float Step(IKUpdaterSettingsBlock settings, float dt, string block)
    {
        var rate = settings.SmoothSpeedMultiplier;
        return float.IsFinite(rate) && rate >= 0f
            ? dt * rate
            : throw new InvalidOperationException(
                $"The IK char updater on '{Name}': {block}.{nameof(IKUpdaterSettingsBlock.SmoothSpeedMultiplier)} must be a finite weight per second of 0 or more, not {rate}.");
    }

    private static Transform? Live(Transform? node) => node is { SceneObject.IsDestroyed: false } ? node : null;

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + (MathF.Sign(target - current) * maxStep);
}
