using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

public sealed partial class LevelGenerator
{
    /// <summary>
    /// Leaves the first piece where its template puts it and moves each later one so that its
    /// beginning meets the previous piece's ending. A previous piece destroyed before the next
    /// is made counts as none: the next piece starts afresh at its template's place.
    /// </summary>
    public sealed class LevelPositioner : IPositioner<LevelPositioner.Data, LevelGenerator>
    {
        public Vector3 Place(Data data)
        {
            var interval = DoublePointIntervalComponent.Of(data.SceneObject);
            data.Generator.LastGeneratedEntity = interval;
            if (data.PreviousGeneratedEntity is not { Pivot: { } pivot, Ending: { } ending } || pivot.SceneObject.IsDestroyed)
            {
                return Vector3.Zero;
            }

            var copy = data.SceneObject.Transform;
            copy.Position = ending.Position + interval.VectorFromBeginningToPivot;
            return copy.Position;
        }

        public void Initialize(LevelGenerator generator)
        {
        }

        /// <summary>What the level positioner is told about a new piece.</summary>
        public readonly record struct Data(LevelGenerator Generator, SceneObject SceneObject, DoublePointInterval? PreviousGeneratedEntity);
    }
}
