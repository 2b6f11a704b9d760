using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The rocket in the look the shop has picked, turning in front of the main camera where the
/// shop's panel leaves the screen clear: above the panel on a portrait screen, left of it on a
/// landscape one. It is the real rocket mesh, lit as the level is. It follows the camera after
/// every frame, once the camera has moved, and runs on unpaused time.
/// </summary>
public sealed class ShopPreview : Component
{
    /// <summary>Metres in front of the lens; beyond the camera's near fade, so the preview never thins out.</summary>
    public const float Distance = 5f;

    private const float TurnDegreesPerSecond = 60f;
    private const float Tilt = -20f;

    // The rocket's length, nose to exhaust, and the share of the screen's short side it spans.
    private const float RocketLength = 2.3f;
    private const float ShareOfShortSide = 0.45f;

    private static readonly Vector2 PortraitSpot = new(0.5f, 0.69f);
    private static readonly Vector2 LandscapeSpot = new(0.26f, 0.5f);

    private float _turn;

    public required Camera Camera { get; init; }

    public required MeshRenderer Renderer { get; init; }

    /// <summary>Shows <paramref name="look"/> until <see cref="Hide"/>.</summary>
    public void Show(RocketLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        Renderer.Mesh = RocketLookMesh.For(look);
        SceneObject.SetActive(true);
        Place();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnAfterFrame()
    {
        _turn = (_turn + (TurnDegreesPerSecond * Runtime.Time.UnpausedDeltaTime)) % 360f;
        Place();
    }

    private void Place()
    {
        var input = Runtime.Input;
        var landscape = input.ScreenWidth > input.ScreenHeight;
        var spot = landscape ? LandscapeSpot : PortraitSpot;
        var ray = Camera.RayFromScreen(new Vector2(spot.X * input.ScreenWidth, spot.Y * input.ScreenHeight));
        var view = Camera.Transform.Rotation;
        Transform.Position = ray.Origin + (ray.Direction * Distance);

        // Turning about the view's upright, nose tipped up towards the lens so the look's pattern shows.
        Transform.Rotation = view * Rotation.FromEuler(Tilt, _turn, 0f);

        var across = 2f * Distance * MathF.Tan(Camera.FieldOfView * MathF.PI / 360f);
        var shortSide = MathF.Min(across, across * Camera.Aspect);
        Transform.LocalScale = new Vector3(shortSide * ShareOfShortSide / RocketLength);
    }
}
