using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Dresses a level's rocket in the look the shop says it wears, from the moment the level wakes
/// and again whenever the player puts on another look. Without a shop the rocket keeps the
/// classic look it was built in. Hiding and showing the rocket in play allocates nothing: the
/// handler is made once and the rocket is dressed again only when its look changed.
/// </summary>
public sealed class RocketLookWearer : Component
{
    private RocketLookShop? _shop;
    private Action? _dress;
    private RocketLook? _dressedIn;

    /// <summary>The rocket's one mesh.</summary>
    public required MeshRenderer Model { get; init; }

    /// <summary>The exhaust trail, which takes the look's trail colour.</summary>
    public required TrailRenderer Trail { get; init; }

    protected override void OnCreate()
    {
        _shop = Runtime.FindFirst<RocketLookShop>();
        _dress = Dress;
    }

    protected override void OnEnable()
    {
        if (_shop is not null)
        {
            _shop.OnWornChanged += _dress;
        }

        Dress();
    }

    protected override void OnDisable()
    {
        if (_shop is not null)
        {
            _shop.OnWornChanged -= _dress;
        }
    }

    private void Dress()
    {
        var look = _shop?.Worn ?? RocketLook.Classic;
        if (ReferenceEquals(look, _dressedIn))
        {
            return;
        }

        _dressedIn = look;
        Model.Mesh = RocketLookMesh.For(look);
        Trail.Gradient = look.TrailGradient();
    }
}
