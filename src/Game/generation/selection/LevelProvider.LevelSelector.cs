using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

public sealed partial class LevelProvider
{
    /// <summary>
    /// The level decision. Its random draws come from a generator of its own, seeded with 501
    /// and swapped in for the runtime's shared one only while it decides, so the same lists give
    /// the same pieces in every run, whatever else draws from the shared generator.
    /// </summary>
    public sealed class LevelSelector : Selector<LevelProvider, SceneObject, SceneObject>
    {
        private const int RANDOM_SEED = 501;

        public RandomState randomState;

        private readonly List<PieceWithDistance<SceneObject>> candidates = [];

        private LevelProvider Owner => provider ?? throw new InvalidOperationException(
            "The level selector has no provider: it is initialised with one before it selects.");

        public override void Initialize(LevelProvider levelProvider)
        {
            base.Initialize(levelProvider);
            InitRandomState();
        }

        /// <summary>The state right after seeding with 501; the shared generator is not touched.</summary>
        public void InitRandomState() => randomState = new SharedRandom(RANDOM_SEED).State;

        public override SceneObject Select() => Select(CurrentLevel) ?? throw new InvalidOperationException(
            $"No level piece was decided for the current level {CurrentLevel}.");

        /// <summary>The piece for <paramref name="level"/>, deciding every undecided level up to it first; none below level 1.</summary>
        public SceneObject? Select(int level)
        {
            var owner = Owner;
            var regular = owner.levels;
            if (owner.nonRandomProgression && level > regular.Count)
            {
                if (regular.Count == 0)
                {
                    throw new InvalidOperationException($"{owner} has no regular pieces to cycle through at level {level}.");
                }

                return regular[(level - 1) % regular.Count];
            }

            if (owner.map.TryGetValue(level, out var decided))
            {
                return decided;
            }

            if (level < 1)
            {
                return null;
            }

            var shared = owner.Runtime.Random;
            var saved = shared.State;
            shared.State = randomState;
            try
            {
                for (var l = owner.map.Count + 1; l <= level; l++)
                {
                    Decide(owner, l, shared);
                }
            }
            finally
            {
                randomState = shared.State;
                shared.State = saved;
            }

            return owner.map[level];
        }

        /// <summary>The decisions made since the start cannot be taken back.</summary>
        public override void Reset() => throw new NotImplementedException("The level selection cannot be reset: its decisions last for the whole run.");

        private void Decide(LevelProvider owner, int level, SharedRandom random)
        {
            PieceCandidates.Gather(candidates, PieceCandidates.Applying(owner.specialLevels, level), owner.levels, owner.occurrency, level, owner);
            var chosen = LevelPieceRule.Choose(candidates, random);
            owner.occurrency[chosen] = level;
            owner.map[level] = chosen;
        }
    }
}
