using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

public sealed partial class DefaultGenerator
{
    /// <summary>Moves a new copy so that its beginning meets the previous copy's ending, or the generator's node for the first.</summary>
    public sealed class DefaultPositioner : IPositioner<DefaultPositioner.Data, DefaultGenerator>
    {
        public Vector3 Place(Data data)
        {
            var copy = data.SceneObject.Transform;
            var interval = DoublePointIntervalComponent.Of(data.SceneObject);
            data.Generator.LastGeneratedEntity = interval;

            Transform anchor;
            if (data.PreviousGeneratedEntity is { } previous)
            {
                // The previous copy is gone: the track goes on from where its end point was left.
                if (previous.Pivot is null || previous.Pivot.SceneObject.IsDestroyed)
                {
                    previous = new DoublePointInterval(data.Generator.EndPoint);
                }

                anchor = previous.Ending!;
            }
            else
            {
                anchor = data.Generator.Transform;
            }

            copy.Position = anchor.Position + interval.VectorFromBeginningToPivot;
            return copy.Position;
        }

        public void Initialize(DefaultGenerator generator)
        {
        }

        /// <summary>What the default positioner is told about a new copy.</summary>
        public readonly record struct Data(DefaultGenerator Generator, SceneObject SceneObject, DoublePointInterval? PreviousGeneratedEntity);
    }
}
