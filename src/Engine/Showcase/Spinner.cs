using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Showcase;

/// <summary>Turns its object about an axis, or carries it round a circle, so motion shows in the test scene.</summary>
internal sealed class Spinner : Component
{
    public Vector3 Axis = Axes.Up;
    public float DegreesPerSecond = 40f;
    public float OrbitRadius;
    public Vector3 OrbitCentre;

    private float _angle;

    protected internal override void OnFrame()
    {
        var dt = Runtime.Time.DeltaTime;
        _angle += DegreesPerSecond * dt;
        if (OrbitRadius > 0f)
        {
            var radians = _angle * (MathF.PI / 180f);
            Transform.Position = OrbitCentre + new Vector3(MathF.Cos(radians) * OrbitRadius, 0f, MathF.Sin(radians) * OrbitRadius);
        }
        else
        {
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), _angle * (MathF.PI / 180f));
        }
    }
}
