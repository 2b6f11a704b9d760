using System.Numerics;
using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>The animation scenario: humanoid figures playing a state machine with crossfades and inverse kinematics.</summary>
public static class AnimationBench
{
    /// <summary>
    /// <paramref name="figures"/> humanoid figures walking at their own speeds, each waving
    /// every two seconds (a trigger, crossfades in and out) while its head follows a moving
    /// point and its left hand reaches for it.
    /// </summary>
    public static FrameFigures AnimatedFigures(int figures = 100, int frames = 1000)
    {
        var host = EngineBench.NewHost(scene => Populate(scene, figures));
        return FrameSampler.Measure(host.Step, warmupFrames: 120, frames);
    }

    /// <summary>Adds the scenario's figures to <paramref name="scene"/>, all playing one machine.</summary>
    internal static void Populate(Scene scene, int figures)
    {
        var machine = new AnimationStateMachine("Walker").AddTrigger(Walker.WaveName).AddFloat(Walker.SpeedName, 1f);
        machine.AddState("Walk", HumanoidClips.Walk(), speedParameter: Walker.SpeedName);
        machine.AddState("Wave", HumanoidClips.Wave());
        machine.AddTransition("Walk", "Wave", 0.25f).When(TransitionCondition.Trigger(Walker.WaveName));
        machine.AddTransition("Wave", "Walk", 0.2f).WithExitTime(1f);
        for (var i = 0; i < figures; i++)
        {
            var figure = scene.CreateObject($"Figure {i}");
            figure.Transform.Position = new Vector3((i % 10) * 1.5f, 0f, (i / 10) * 1.5f);
            HumanoidFigure.Build(figure);
            figure.AddComponent<Animator>().StateMachine = machine;
            figure.AddComponent<Walker>().Phase = i * 0.37f;
        }
    }

    /// <summary>Drives one figure: its speed, a wave every two seconds, and its look and hand goals.</summary>
    private sealed class Walker : Component
    {
        public const string WaveName = "Wave";
        public const string SpeedName = "SpeedMultiplier";

        private static readonly int WaveId = Animator.HashOf(WaveName);
        private static readonly int SpeedId = Animator.HashOf(SpeedName);

        public float Phase;
        private Animator? _animator;
        private float _untilWave;

        protected internal override void OnEnable()
        {
            _animator = GetComponent<Animator>();
            _animator!.SetFloat(SpeedId, 0.75f + (Phase % 0.5f));
            _animator.OnIKPass += ReachForTarget;
            _untilWave = 2f - (Phase % 2f);
        }

        protected internal override void OnDisable() => _animator!.OnIKPass -= ReachForTarget;

        protected internal override void OnFrame()
        {
            _untilWave -= Runtime.Time.DeltaTime;
            if (_untilWave <= 0f)
            {
                _untilWave += 2f;
                _animator!.SetTrigger(WaveId);
            }
        }

        private void ReachForTarget(Animator animator)
        {
            var t = Runtime.Time.TimeSinceStart + Phase;
            var target = Transform.Position + new Vector3(-0.3f + (0.2f * MathF.Sin(t)), 1.3f, 0.4f + (0.1f * MathF.Cos(t)));
            animator.SetLookPosition(target);
            animator.SetLookWeight(0.8f);
            animator.SetGoalPosition(IKGoal.LeftHand, target);
            animator.SetGoalPositionWeight(IKGoal.LeftHand, 1f);
        }
    }
}
