/*
 * Exercises Container through two routes: resolving a bound instance by type, and Inject, which
 * calls the [Inject] methods of an existing object with arguments found among the bindings.
 * Lookups go by the exact type bound and pass from a child container to its parent. Failures in
 * binding or injection surface as InjectionException. The small classes at the end serve as
 * services to bind and as targets to inject.
 */
using Aerowatch.Engine.Injection;

namespace Aerowatch.Engine.Tests.Injection;

public class ContainerTests
{
    [Fact]
    public void A_binding_yields_the_same_instance_on_every_request()
    {
        var container = new Container();
        var manager = new Manager();
        container.BindInstance(manager);

        Assert.Same(manager, container.Resolve<Manager>());
        Assert.Same(manager, container.Resolve<Manager>());
    }

    [Fact]
    public void A_child_container_falls_back_to_its_parent_and_its_own_bindings_win()
    {
        var parent = new Container();
        var child = new Container(parent);
        var shared = new Manager();
        var parentPanel = new Panel();
        var childPanel = new Panel();
        parent.BindInstance(shared);
        parent.BindInstance(parentPanel);
        // The parent already has a Panel, but the ban on binding a type twice holds within one
        // container, so the child may bind its own.
        child.BindInstance(childPanel);

        var consumer = new Consumer();
        child.Inject(consumer);

        // Manager is bound only in the parent and Panel in both, so one Inject call shows both the
        // fallback and the child's precedence.
        Assert.Same(shared, consumer.Manager);
        Assert.Same(childPanel, consumer.Panel);
        Assert.False(parent.IsBound(typeof(Consumer)));
    }

    [Fact]
    public void A_concrete_binding_is_not_found_under_a_base_type()
    {
        var container = new Container();
        container.BindInstance(new SpecialManager());

        // SpecialManager derives from Manager, yet a request for the base type finds nothing:
        // inheritance plays no part in the lookup.
        Assert.False(container.TryResolve(typeof(Manager), out _));
        Assert.True(container.TryResolve(typeof(SpecialManager), out _));
    }

    [Fact]
    public void A_binding_under_a_declared_type_is_found_under_that_type()
    {
        var container = new Container();
        var special = new SpecialManager();
        // The type argument decides the key, not the class of the instance, which is how a derived
        // object is offered under its base type.
        container.Bind<Manager>(special);

        Assert.Same(special, container.Resolve<Manager>());
    }

    [Fact]
    public void A_missing_binding_names_the_target_the_method_and_the_parameter_type()
    {
        var container = new Container();
        // Manager is bound so that Panel is the parameter left without a binding, and so the type
        // the message must name.
        container.BindInstance(new Manager());

        var error = Assert.Throws<InjectionException>(() => container.Inject(new Consumer()));

        Assert.Contains(nameof(Consumer), error.Message, StringComparison.Ordinal);
        Assert.Contains("Construct", error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(Panel), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Binding_a_type_twice_in_one_container_is_refused()
    {
        var container = new Container();
        container.BindInstance(new Manager());

        // The second instance is refused with an exception; it does not replace the first.
        Assert.Throws<InjectionException>(() => container.BindInstance(new Manager()));
    }

    [Fact]
    public void Base_class_injection_runs_before_the_derived_class_one()
    {
        var container = new Container();
        container.BindInstance(new Manager());
        container.BindInstance(new Panel());
        var target = new DerivedConsumer();

        container.Inject(target);

        // The base class receives its arguments first, so a derived injection method can rely on
        // what the base one has set up.
        Assert.Equal(["base", "derived"], target.Calls);
    }

    [Fact]
    public void A_class_with_two_injection_methods_is_refused()
    {
        var container = new Container();

        // Both methods take no parameters, so the empty container cannot be the cause: the refusal
        // comes from there being two.
        Assert.Throws<InjectionException>(() => container.Inject(new TwoMethods()));
    }

    [Fact]
    public void An_exception_inside_the_injection_method_is_reported_with_its_target()
    {
        var container = new Container();
        container.BindInstance(new Manager());

        // Assert.Throws accepts only the exact type, so the InvalidOperationException must arrive
        // wrapped, with its text carried into the outer message.
        var error = Assert.Throws<InjectionException>(() => container.Inject(new FailingConsumer()));

        Assert.Contains(nameof(FailingConsumer), error.Message, StringComparison.Ordinal);
        Assert.Contains("not ready", error.Message, StringComparison.Ordinal);
    }

    private class Manager;

    private sealed class SpecialManager : Manager;

    private sealed class Panel;

    private sealed class Consumer
    {
        /// <summary>
        /// Null until Construct has run, as the container fills an object that already exists.
        /// </summary>
        public Manager? Manager { get; private set; }

        public Panel? Panel { get; private set; }

        [Inject]
        public void Construct(Manager manager, Panel panel)
        {
            Manager = manager;
            Panel = panel;
        }
    }

    private class BaseConsumer
    {
        public List<string> Calls { get; } = [];

        [Inject]
        public void Construct(Manager manager) => Calls.Add("base");
    }

    /// <summary>
    /// Declares its own [Inject] method beside the inherited one. The limit of one applies to each
    /// class, not to the whole chain, so this target is accepted where TwoMethods is not.
    /// </summary>
    private sealed class DerivedConsumer : BaseConsumer
    {
        [Inject]
        public void Construct(Manager manager, Panel panel) => Calls.Add("derived");
    }

    private sealed class TwoMethods
    {
        [Inject]
        public void Construct()
        {
        }

        [Inject]
        public void ConstructAgain()
        {
        }
    }

    private sealed class FailingConsumer
    {
        [Inject]
        public void Construct(Manager manager) => throw new InvalidOperationException("not ready");
    }
}
