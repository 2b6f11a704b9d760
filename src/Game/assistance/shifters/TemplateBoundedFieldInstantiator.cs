using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Fills a box around its node with copies of a template (scenery, debris, a crowd), made by
/// <see cref="Instantiate"/>. The box is a range of offsets from the node's world position;
/// its centre counts only through its corners. Copies are children of this node, so clearing
/// the node's children clears the field.
/// </summary>
public sealed class TemplateBoundedFieldInstantiator : Component
{
    /// <summary>The object to copy.</summary>
    public SceneObject? template;

    /// <summary>The offsets from this node's position that copies are spread over.</summary>
    public BoundingBox bounds = BoundingBox.FromCenterSize(Vector3.Zero, new Vector3(50f));

    /// <summary>Number of copies.</summary>
    public int quantity = 10000;

    /// <summary>
    /// Destroys every child of this node, last first, then makes <see cref="quantity"/> copies of
    /// <see cref="template"/>, each at a uniform random offset within <see cref="bounds"/> and
    /// without rotation. A template that is itself below this node is kept, not destroyed with
    /// the old copies.
    /// </summary>
    public void Instantiate()
    {
        var source = template ?? throw new InvalidOperationException($"The field instantiator on '{Name}' has no template to copy.");
        if (quantity < 0)
        {
            throw new InvalidOperationException($"The field instantiator on '{Name}' has a quantity of {quantity}; it makes zero or more copies.");
        }

        if (Transform.IsChildOf(source.Transform))
        {
            throw new InvalidOperationException($"The field instantiator on '{Name}' cannot fill itself with copies of '{source.Name}', which holds it.");
        }

        ClearChildren(source.Transform);
        var runtime = Runtime;
        var random = runtime.Random;
        var centre = Transform.Position;
        var min = bounds.Min;
        var max = bounds.Max;
        for (var i = 0; i < quantity; i++)
        {
            var x = random.Range(min.X, max.X);
            var y = random.Range(min.Y, max.Y);
            var z = random.Range(min.Z, max.Z);
            var copy = runtime.Copy(source, Transform).Transform;
            copy.Position = centre + new Vector3(x, y, z);
            copy.Rotation = Quaternion.Identity;
        }
    }

    private void ClearChildren(Transform keep)
    {
        var children = Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!keep.IsChildOf(children[i]))
            {
                Runtime.Destroy(children[i].SceneObject);
            }
        }
    }
}
