using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

public sealed partial class DefaultProvider
{
    /// <summary>
    /// The default decision, counted in pieces within a level. Its draws come from a generator
    /// of its own, swapped in for the runtime's shared one only while it decides.
    /// </summary>
    public sealed class Selector : SceneObjectSelector
    {
        public RandomState randomState;

        public int pieceNumber = 1;

        private readonly List<PieceWithDistance<SceneObject>> candidates = [];
        private Action? followLevelChanges;

        private DefaultProvider Owner => provider as DefaultProvider ?? throw new InvalidOperationException(
            "The default selector has no default provider: it is initialised with one before it selects.");

        /// <summary>Seeds itself and re-seeds on every level change.</summary>
        public override void Initialize(SceneObjectProvider provider)
        {
            base.Initialize(provider);
            Init();
            followLevelChanges ??= Init;
            var levelManager = InjectedLevelManager;
            levelManager.OnLevelChange -= followLevelChanges;
            levelManager.OnLevelChange += followLevelChanges;
        }

        /// <summary>
        /// Forgets the decisions and seeds the generator: from the clock's milliseconds, or with
        /// <see cref="KeepSameLevels"/> from the level of the nearest <see cref="LevelInfo"/> above
        /// the provider, else the current level number. The piece number is kept.
        /// </summary>
        public void Init()
        {
            if (provider is not DefaultProvider owner || owner.IsDestroyed)
            {
                return;
            }

            owner.map.Clear();
            owner.occurrency.Clear();
            var seed = owner.Clock.GetLocalNow().Millisecond;
            if (owner.KeepSameLevels)
            {
                seed = owner.SceneObject.GetComponentInParent<LevelInfo>(includeInactive: true) is { } info ? info.Level : InjectedLevelManager.Level;
            }

            randomState = new SharedRandom(seed).State;
        }

        /// <summary>The next piece starts again from number 1.</summary>
        public override void Reset() => pieceNumber = 1;

        /// <summary>The piece for the current piece number, deciding every undecided number up to it first; then the number moves on.</summary>
        public override SceneObject Select()
        {
            var owner = Owner;
            var number = pieceNumber;
            if (!owner.map.TryGetValue(number, out var chosen))
            {
                var shared = owner.Runtime.Random;
                var saved = shared.State;
                shared.State = randomState;
                try
                {
                    for (var n = owner.map.Count + 1; n <= number; n++)
                    {
                        Decide(owner, n, shared);
                    }
                }
                finally
                {
                    randomState = shared.State;
                    shared.State = saved;
                }

                chosen = owner.map[number];
            }

            // A number already decided moves on too, so a replay from number 1 repeats the whole sequence.
            pieceNumber++;
            return chosen;
        }

        internal void StopFollowingLevelChanges()
        {
            if (followLevelChanges is not null && _levelManager is { } levelManager)
            {
                levelManager.OnLevelChange -= followLevelChanges;
            }
        }

        private void Decide(DefaultProvider owner, int number, SharedRandom random)
        {
            PieceCandidates.Gather(candidates, PieceCandidates.Applying(owner.specialPieces, number), owner.pieces, owner.occurrency, number, owner);
            candidates.Sort(LongestAgoFirst);
            var count = candidates.Count;
            var r = candidates[count - 1].Distance != 0
                ? random.Range(0, (count + 1) / 2)
                : random.Range(FirstNeverChosen(), count);
            var chosen = candidates[r].Template;
            owner.occurrency[chosen] = number;
            owner.map[number] = chosen;
        }

        private int FirstNeverChosen()
        {
            var i = 0;
            while (candidates[i].Distance != 0)
            {
                i++;
            }

            return i;
        }

        // Greatest distance first; equal distances keep their list order, so a seed replays its choices.
        private static int LongestAgoFirst(PieceWithDistance<SceneObject> a, PieceWithDistance<SceneObject> b) =>
            a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Index.CompareTo(b.Index);
    }
}
