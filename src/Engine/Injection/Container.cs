using System.Reflection;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Injection;

/// <summary>
/// Holds single-instance bindings of existing objects by type. A lookup that misses here
/// asks the parent container, so a level scene resolves what the main scene registered.
/// The container only references its instances; the scenes own them.
/// </summary>
public sealed class Container(Container? parent = null)
{
    private readonly Dictionary<Type, object> _bindings = [];

    public Container? Parent { get; } = parent;

    /// <summary>The runtime whose scenes this container serves, used to place copies.</summary>
    public Runtime? Runtime { get; init; }

    /// <summary>Binds <paramref name="instance"/> under <typeparamref name="T"/>: every request for T yields it.</summary>
    public void Bind<T>(T instance) where T : class => Bind(typeof(T), instance);

    /// <summary>Binds an existing instance under its concrete class.</summary>
    public void BindInstance(object instance) => Bind(instance.GetType(), instance);

    public void Bind(Type type, object instance)
    {
        ArgumentNullException.ThrowIfNull(instance, $"instance bound under {type.Name}");
        if (!type.IsInstanceOfType(instance))
        {
            throw new InjectionException($"Cannot bind a {instance.GetType().Name} under {type.Name}.");
        }

        if (!_bindings.TryAdd(type, instance))
        {
            throw new InjectionException($"{type.Name} is already bound in this container.");
        }
    }

    public bool IsBound(Type type) => _bindings.ContainsKey(type) || (Parent?.IsBound(type) ?? false);

    public bool TryResolve(Type type, out object instance)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._bindings.TryGetValue(type, out instance!))
            {
                return true;
            }
        }

        instance = null!;
        return false;
    }

    public T Resolve<T>() where T : class =>
        TryResolve(typeof(T), out var instance)
            ? (T)instance
            : throw new InjectionException($"Nothing is bound to {typeof(T).Name}.");

    /// <summary>Calls the injection methods of <paramref name="target"/> with the bound instances.</summary>
    public void Inject(object target)
    {
        foreach (var method in InjectionMethods.Of(target.GetType()))
        {
            var parameters = method.GetParameters();
            var arguments = new object[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                var type = parameters[i].ParameterType;
                if (!TryResolve(type, out arguments[i]))
                {
                    throw new InjectionException(
                        $"Cannot inject {Describe(target)}: {method.Name} needs a {type.Name} for '{parameters[i].Name}' and nothing is bound to it.");
                }
            }

            try
            {
                method.Invoke(target, arguments);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw new InjectionException($"{method.Name} of {Describe(target)} failed: {e.InnerException.Message}", e.InnerException);
            }
        }
    }

    /// <summary>Injects every component of an object and its descendants, inactive ones included.</summary>
    public void InjectTree(SceneObject root)
    {
        // Taken first: an injection method may move a child out before its turn.
        var children = root.ChildPass(keepMoved: true);
        // An injection method may add or remove components or children.
        foreach (var component in root.ComponentPass())
        {
            Inject(component);
        }

        foreach (var child in children)
        {
            InjectTree(child.SceneObject);
        }
    }

    /// <summary>Copies a template, injects the copy, then places it (which makes it live).</summary>
    public SceneObject Copy(SceneObject template, Transform? parent = null, bool keepWorldPlacement = false)
    {
        var runtime = Runtime ?? parent?.SceneObject.Scene?.Runtime
            ?? throw new InvalidOperationException($"Copying '{template.Name}' needs a container of a runtime.");
        return runtime.Copy(template, parent, keepWorldPlacement, this);
    }

    private static string Describe(object target) =>
        target is Component c ? c.ToString() : target.GetType().Name;
}
