namespace Aerowatch.Engine.Injection;

/// <summary>Marks a component's injection method (by convention named <c>Construct</c>).</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class InjectAttribute : Attribute;
