using System.Globalization;
using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Replays;

/// <summary>
/// A fingerprint of where everything is: every loaded object's name, whether it is active, and
/// its world position and rotation to the bit, in load and hierarchy order. Two runs that went the
/// same way end with the same digest; one stray step anywhere changes it.
/// </summary>
public static class SceneDigest
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    /// <summary>The digest of every loaded scene and the kept objects, as 16 hex digits.</summary>
    public static string Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var hash = OffsetBasis;
        foreach (var scene in runtime.Scenes.Loaded)
        {
            hash = Add(hash, scene);
        }

        hash = Add(hash, runtime.Scenes.Kept);
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static ulong Add(ulong hash, Scene scene)
    {
        hash = Add(hash, scene.Name);
        foreach (var root in scene.RootObjects)
        {
            hash = Add(hash, root.Transform);
        }

        return hash;
    }

    private static ulong Add(ulong hash, Transform transform)
    {
        var obj = transform.SceneObject;
        hash = Add(hash, obj.Name);
        hash = Add(hash, obj.ActiveSelf ? 1u : 0u);
        hash = Add(hash, transform.Position);
        var rotation = transform.Rotation;
        hash = Add(hash, new Vector3(rotation.X, rotation.Y, rotation.Z));
        hash = Add(hash, BitConverter.SingleToUInt32Bits(rotation.W));
        for (var i = 0; i < transform.ChildCount; i++)
        {
            hash = Add(hash, transform.GetChild(i));
        }

        return hash;
    }

    private static ulong Add(ulong hash, Vector3 value)
    {
        hash = Add(hash, BitConverter.SingleToUInt32Bits(value.X));
        hash = Add(hash, BitConverter.SingleToUInt32Bits(value.Y));
        return Add(hash, BitConverter.SingleToUInt32Bits(value.Z));
    }

    private static ulong Add(ulong hash, string text)
    {
        foreach (var c in text)
        {
            hash = (hash ^ c) * Prime;
        }

        return (hash ^ 0xFFFF) * Prime;
    }

    private static ulong Add(ulong hash, uint value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash = (hash ^ (byte)(value >> (8 * i))) * Prime;
        }

        return hash;
    }
}
